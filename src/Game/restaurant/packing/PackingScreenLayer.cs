using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Shows and hides the packing screen's interface layer with the screen (an interface layer must stay at the scene's root).</summary>
public sealed class PackingScreenLayer : Component
{
    public GameObject? Layer;

    protected override void OnEnable() => Layer.Alive()?.SetActive(true);

    protected override void OnDisable() => Layer.Alive()?.SetActive(false);
}
