using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>On the sliding glass: when its slide ends, the glass beside the cake shows the chosen drink.</summary>
public sealed class glass_animation_completation : Component
{
    public void Animation_complete_func()
    {
        if (decoration_controler_script._inst is not { } controller)
        {
            return;
        }

        var sprite = controller.glass_sprites.ElementAtOrDefault(controller.glass_val);
        if (sprite is not null && controller.glass.Alive()?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
            picture.Enabled = true;
        }
    }
}
