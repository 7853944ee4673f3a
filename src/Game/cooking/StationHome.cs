using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The way home from the customer and from every station scene: a home button in the corner, and Escape, both ask
/// with pictures (the house, a tick to go, a cross to stay) before the order is left. The scene holds still while
/// it asks, so nothing happens behind the question.
/// </summary>
public sealed class StationHome : Component
{
    public const string ButtonName = "Home_Btn";
    public const string QuestionName = "Home_Question";
    public const string YesName = "Home_Yes";
    public const string NoName = "Home_No";

    /// <summary>Where the home button stands unless a scene says otherwise (canvas units): the top left corner.</summary>
    public static readonly Vector2 Corner = new(-570, 286);

    public const float ButtonSize = 104f;

    public GameObject? Question;
    public Back_ToMainPage? Home;

    /// <summary>What the station forgets when the child goes home (the milkshake's choices), before the load.</summary>
    public Action? Leaving;

    private float _speedBefore = 1f;

    public bool IsAsking => Question.Alive() is { ActiveSelf: true };

    protected override void Update()
    {
        if (IsAsking)
        {
            if (BackKey.Take(Question))
            {
                Stay();
            }
        }
        else if (BackKey.Take())
        {
            Ask();
        }
    }

    public void Ask()
    {
        if (Question.Alive() is not { } question || question.ActiveSelf)
        {
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        _speedBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        question.SetActive(true);
    }

    public void Stay()
    {
        if (!IsAsking)
        {
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        Question!.SetActive(false);
        Time.TimeScale = _speedBefore;
    }

    public void GoHome()
    {
        Question.Alive()?.SetActive(false);
        Leaving?.Invoke();
        if (Home is null)
        {
            Log.Warning("StationHome: no home to go to");
            return;
        }

        Home.OnClickBackToHome();
    }

    /// <summary>
    /// Puts the home button (at <paramref name="at"/>, the top left corner when not given) and its question on a
    /// canvas of their own, above the scene's pieces, leading to <paramref name="scene"/> (the street when not
    /// given). One call per scene.
    /// </summary>
    public static StationHome Place(Vector2? at = null, string? scene = null)
    {
        var canvas = SceneKit.Canvas("Home_Canvas", order: 30).Transform;
        var home = canvas.GameObject.AddComponent<StationHome>();
        var back = canvas.GameObject.AddComponent<Back_ToMainPage>();
        back.SceneString = scene ?? SelectionScene.Name;
        home.Home = back;
        SceneKit.Button(canvas, ButtonName, "button_home", at ?? Corner, home.Ask, new Vector2(ButtonSize, ButtonSize));

        var (root, board) = SceneKit.Popup(canvas, QuestionName, "Go home?");
        var house = SceneKit.Image(board, "House", "button_home", new Vector2(0, 45), new Vector2(170, 170));
        house.RaycastTarget = false;
        Answer(board, NoName, "pill_pink", "cross", new Vector2(-140, -110), home.Stay);
        Answer(board, YesName, "pill_green", "tick", new Vector2(140, -110), home.GoHome);
        home.Question = root;
        return home;
    }

    /// <summary>The pictures the button and its question use, for a scene's preload list.</summary>
    public static readonly string[] Pictures = ["button_home", "panel_popup", "pill_pink", "pill_green", "tick", "cross"];

    private static void Answer(Transform board, string name, string pill, string mark, Vector2 at, Action onClick)
    {
        var button = SceneKit.Button(board, name, pill, at, onClick, new Vector2(230, 104));
        var icon = SceneKit.Image(button.Transform, "Mark", mark, new Vector2(0, 6), new Vector2(76, 76));
        icon.RaycastTarget = false;
    }
}
