using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Switching an object's own trigger area and picture on and off, whatever kind it carries (a 3D box, a 2D area;
/// a sprite or an interface image). Stations use it to make an item available, to stop a contact firing twice,
/// and to show the pieces of a bar.
/// </summary>
public static class TriggerAreas
{
    /// <summary>Enables or disables every trigger area on the object itself (not its children).</summary>
    public static void Set(GameObject? go, bool enabled)
    {
        if (go.Alive() is not { } live)
        {
            return;
        }

        foreach (var area in live.GetComponents<Collider>())
        {
            area.Enabled = enabled;
        }

        foreach (var area in live.GetComponents<Collider2D>())
        {
            area.Enabled = enabled;
        }
    }

    /// <summary>Whether the object carries an enabled trigger area.</summary>
    public static bool IsOn(GameObject? go)
    {
        if (go.Alive() is not { } live)
        {
            return false;
        }

        return live.AnyEnabled<Collider>() || live.AnyEnabled<Collider2D>();
    }

    /// <summary>Shows or hides the object's own picture (sprite or image) without deactivating the object.</summary>
    public static void SetPicture(GameObject? go, bool shown)
    {
        if (go.Alive() is not { } live)
        {
            return;
        }

        if (live.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = shown;
        }

        if (live.GetComponent<Image>() is { } image)
        {
            image.Enabled = shown;
        }
    }

    /// <summary>Whether the object's own picture is switched on.</summary>
    public static bool PictureShown(GameObject? go)
    {
        if (go.Alive() is not { } live)
        {
            return false;
        }

        return (live.GetComponent<SpriteRenderer>()?.Enabled ?? false) || (live.GetComponent<Image>()?.Enabled ?? false);
    }
}
