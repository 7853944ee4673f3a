using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The creaming scene's own steps: the cream grid's hint goes after 2 s; its next button opens the decoration.</summary>
public sealed class cookies_creaming : Component
{
    public const string NextScene = "7-cookies_decoration";

    public GameObject? GridHand;
    public List<Sprite> cup_sprites = [];
    public List<Sprite> tool_sprites = [];
    public List<Sprite> creem_sprites = [];
    public GameObject? cup;
    public GameObject? hand;
    public GameObject? tool;
    public GameObject? creem;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        HintHands.HideAfter(this, GridHand, 2f);
    }

    public void Next_func() => StationFlow.Next(NextScene);
}
