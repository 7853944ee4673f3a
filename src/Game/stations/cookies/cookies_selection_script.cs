using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cream choice: a cream from the grid fills the cup, tips the tool with it and is what the stamps will show.
/// It can be changed until the first stroke; it is recorded against the order and read by the decoration.
/// </summary>
public sealed class cookies_selection_script : Component
{
    /// <summary>The chosen cream (0 until the first choice), for the decoration scene.</summary>
    public static int cookies_value => s_value.Value;

    private static readonly RunSlot<int> s_value = new();

    public GameObject? content;
    public List<Sprite> cup_sprites = [];
    public List<Sprite> tool_sprites = [];
    public List<Sprite> creem_sprites = [];
    public GameObject? cup;
    public GameObject? tool;
    public GameObject? hand;
    public SpriteRenderer? creem;
    public List<GameObject> CreamGlows = [];

    protected override void Start()
    {
        tool.Alive()?.SetActive(false);
        cup.Alive()?.SetActive(false);
    }

    public void cupCake_Selection_Func(int i)
    {
        s_value.Value = i;
        StationFlow.PlayClick();
        TriggerAreas.SetPicture(hand, true);
        Give(cup, StepFields.Entry(cup_sprites, i, "cookie cream cup"));
        Give(tool, StepFields.Entry(tool_sprites, i, "cookie tool"));
        if (creem.Alive() is { } cream && StepFields.Entry(creem_sprites, i, "cookie cream") is { } sprite)
        {
            cream.Sprite = sprite;
            if (cream.Transform.Find(cream.GameObject.Name + "_edge")?.GetComponent<SpriteRenderer>() is { } edge)
            {
                edge.Sprite = sprite;
            }
        }

        tool.Alive()?.SetActive(true);
        cup.Alive()?.SetActive(true);
        OrderMatch.Main(i, OrderMatch.FromZero, "Order Make :");
        for (var k = 0; k < CreamGlows.Count; k++)
        {
            TriggerAreas.SetPicture(CreamGlows[k], k == i);
        }
    }

    /// <summary>A cream choice made outside the scene (a test, a scene opened on its own).</summary>
    public static void Choose(int i) => s_value.Value = i;

    private static void Give(GameObject? go, Sprite? sprite)
    {
        if (sprite is not null && go.Alive()?.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = sprite;
        }
    }
}
