using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut station's next and home buttons: next loads at once; the carrying next button
/// ("Next_Btn_click_Donut") keeps the decorated donut group for the following scene; home loads after its breath.
/// </summary>
public sealed class Next_Btn_Donut_Making : DonutStationButton
{
    public void _Next_Btn_Dont_Destroy()
    {
        Log.Info("hmm");
        if (GameObject.Name == DonutDecoration.CarryButtonName)
        {
            PlayClick();
            var decoration = DonutDecoration.Controller.Live;
            if (decoration?.Donut_Main.Alive()?.GetComponent<PolygonCollider2D>() is { } donutArea)
            {
                donutArea.Enabled = false;
            }

            if (decoration?.Donut_Making_Main.Alive() is { } group)
            {
                if (group.GetComponent<BoxCollider>() is { } groupArea)
                {
                    groupArea.Size = Vector3.Zero;
                }

                // Only a root object can outlive its scene.
                group.Transform.SetParent(null);
                DontDestroyOnLoad(group);
            }
        }

        LoadTarget();
    }

    public void LoadingLoad() => ShowOverlay();

    protected override void GoHome() => LoadTarget();
}
