using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>On the sliding tray: when its slide ends, the tray under the cake becomes the chosen one.</summary>
public sealed class tray_animation_completation : Component
{
    public void Animation_complete_func()
    {
        if (decoration_controler_script._inst is not { } controller)
        {
            return;
        }

        var sprite = controller.tray_sprites.ElementAtOrDefault(controller.tray_val);
        if (sprite is not null && controller.tray.Alive()?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
        }
    }
}
