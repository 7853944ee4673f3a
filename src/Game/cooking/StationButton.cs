using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What every scene-advance and home button of a station carries: the scene it loads (<c>Scene_Name</c>, set in
/// the scene) and the number the scenes also set (<c>Loading_Scene_No</c>, read by nothing). The three stations'
/// buttons differ in their waits, clicks and what they reset; see <see cref="StationKit.NextButton"/> to build one.
/// </summary>
public abstract class StationButton : Component
{
    public string Scene_Name = "";
    public int Loading_Scene_No;

    /// <summary>The loading overlay this button shows.</summary>
    public abstract GameObject? Overlay { get; set; }

    protected void LoadTarget() => StationFlow.Load(Scene_Name);

    protected static void PlayClick() => StationFlow.PlayClick();

    /// <summary>Shows the overlay above everything else on its canvas.</summary>
    protected void ShowOverlay() => StationKit.ShowOverlay(Overlay);
}
