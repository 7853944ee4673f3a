/*
 * Offers the two donut stations: Start bounces the title and both choices in, the donuts ending
 * 260 units either side of the middle, and each button method loads its station's scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut choice: the two donuts bounce in; each button opens its station (a shut one does nothing).</summary>
public sealed class Selection_Donut_Glaze_Donut : Component
{
    public GameObject? Select_Text;
    public GameObject? Donut_All_Items;
    public GameObject? Glaze_Donut_All_Items;

    protected override void Start()
    {
        Select_Text.Alive()?.Transform.TweenLocalMove(new Vector3(0, 230, 0), 1.5f).SetEase(Ease.OutBounce);
        Donut_All_Items.Alive()?.Transform.TweenLocalMove(new Vector3(-260, -30, 0), 1.5f).SetEase(Ease.OutBounce);
        Glaze_Donut_All_Items.Alive()?.Transform.TweenLocalMove(new Vector3(260, -30, 0), 1.5f).SetEase(Ease.OutBounce);
    }

    public void Donut_Btn() => SceneManager.LoadSceneAsync(StationScenes.Donut);

    public void Glaze_Donut_Btn()
    {
        // Only the glazed station is tested first; while IsBuilt(6) is false the tap ends here and
        // no scene is asked for.
        if (StationScenes.IsBuilt(6))
        {
            SceneManager.LoadSceneAsync(StationScenes.GlazedDonut);
        }
    }
}
