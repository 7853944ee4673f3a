using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed-donut station's next and home buttons; home goes through next, so it clicks twice.</summary>
public sealed class Next_Btn_Glaze_Donut_Making : DonutStationButton
{
    public void LoadingLoad()
    {
        PlayClick();
        ShowOverlay();
    }

    protected override void GoHome()
    {
        Log.Info("Hmm");
        _Next_Btn();
    }
}
