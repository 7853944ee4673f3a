using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The rate prompt's panel: five stars popping in, a pink rate button and a blue later button.</summary>
public static class RatePrompt
{
    public const string PanelName = "Rate_Prompt";
    public const string RateName = "Prompt_Rate_Btn";
    public const string LaterName = "Prompt_Later_Btn";

    public static PopupHandler Build()
    {
        var layer = SceneKit.Canvas("Rate_Prompt_Layer", order: 5);
        var (root, board) = SceneKit.Popup(layer.Transform, PanelName, "Do you like baking?");
        var row = new GameObject("Stars", board).AddComponent<Rate_Star>();
        for (var i = 0; i < 5; i++)
        {
            // The row stands whole from the start, so it sits in the middle while its stars light up in turn.
            SceneKit.Image(board, $"Prompt_Star_Slot{i + 1}", "star_empty", new Vector2(-200 + (i * 100), 60), new Vector2(96, 96)).RaycastTarget = false;
            var star = SceneKit.Image(board, $"Prompt_Star{i + 1}", "star_filled", new Vector2(-200 + (i * 100), 60), new Vector2(96, 96));
            star.RaycastTarget = false;
            star.GameObject.SetActive(false);
            star.Transform.TweenScale(new Vector3(1.12f, 1.12f, 1), 0.6f).SetEase(Ease.InOutSine).SetDelay(i * 0.15f).SetLoops(-1, LoopType.Yoyo);
            row.star.Add(star.GameObject);
        }

        SceneKit.Label(board, "Prompt_Text", "Tell the bakers with some stars!", new Vector2(0, -40), 30, new Vector2(520, 50));
        var handler = new GameObject("PopupHandler").AddComponent<PopupHandler>();
        handler.rateUsPopUp = root;
        SceneKit.Mark(SceneKit.Pill(board, RateName, "pill_pink", "Rate", new Vector2(-145, -150), handler.RateUs), "star_filled");
        SceneKit.Mark(SceneKit.Pill(board, LaterName, "pill_blue", "Later", new Vector2(145, -150), handler.Later), "soon_clock");
        return handler;
    }
}
