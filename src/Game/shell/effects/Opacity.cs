using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Sets how opaque an object's picture is, whether it is a world sprite or an interface graphic.</summary>
internal static class Opacity
{
    public static void Set(GameObject? go, float alpha)
    {
        if (!go)
        {
            return;
        }

        if (go!.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
        else if (go.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color with { A = alpha };
        }
    }
}
