using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The chef in the customer and finish scenes: wears the stored outfit, carries the order's coin values for the
/// hand-over, and sends the player to the ordered item's station or to the dressing room.
/// </summary>
public sealed class Chef_Dress : Component
{
    public const string DressUpScene = Game.DressUpScene.Name;

    private static readonly RunSlot<Chef_Dress?> s_instance = new();

    public static Chef_Dress? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public SpriteRenderer? Dress;
    public SpriteRenderer? Tight;
    public SpriteRenderer? Tie;
    public SpriteRenderer? Cap;
    public List<Sprite> Dress_Sprite = [];
    public List<Sprite> Tight_Sprite = [];
    public List<Sprite> Tie_Sprite = [];
    public List<Sprite> Cap_Sprite = [];

    /// <summary>The first scene of each station, by item number - 1 (the game's one list unless a scene sets its own).</summary>
    public List<string> SceneString = [.. StationScenes.FirstScene];

    /// <summary>Coins spawned per bag and coins paid per bag, set by the order judging.</summary>
    public int generateCoin;
    public int Collect_Coin;

    /// <summary>The four coin bags of the finish scene.</summary>
    public List<GameObject> Dropcoin1 = [];

    private bool _leaving;

    /// <summary>Where the chef stands behind the shop's counter (feet, world units), at the left, clear of the customer and the cloud.</summary>
    public static readonly System.Numerics.Vector3 CounterSpot = new(-4.9f, -2.95f, 0);

    /// <summary>The pictures the dressed chef wears (the stored look of each part), for a scene's preload list.</summary>
    public static IEnumerable<string> Pictures =>
        Enum.GetValues<ChefPart>().Select(ChefFigure.WornPicture).Concat(["chef_head", "chef_arm"]);

    /// <summary>
    /// The chef of a shop scene: the dressed figure behind the counter (drawn under it) and this component
    /// wearing it, named "Chef_Dress" as the scene's other parts look it up.
    /// </summary>
    public static Chef_Dress Build(System.Numerics.Vector3? feet = null, float scale = 0.6f)
    {
        var figure = ChefFigure.Build(null, feet ?? CounterSpot, scale, sortingOrder: -4, name: "Chef");
        var chef = new GameObject("Chef_Dress").AddComponent<Chef_Dress>();
        chef.Wear(figure);
        return chef;
    }

    /// <summary>Puts this chef's picture slots and look lists on the pieces of <paramref name="figure"/>.</summary>
    public void Wear(ChefFigure figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        Dress = figure.Dress;
        Tight = figure.Tights;
        Tie = figure.Tie;
        Cap = figure.Cap;
        Dress_Sprite = ChefFigure.Sprites(ChefPart.Dress);
        Tight_Sprite = ChefFigure.Sprites(ChefPart.Tights);
        Tie_Sprite = ChefFigure.Sprites(ChefPart.Tie);
        Cap_Sprite = ChefFigure.Sprites(ChefPart.Cap);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        instance = this;

        // Until the chef has been dressed once, the scene's own pictures stay on.
        if (Prefs.GetInt("DressCount", 0) != 0)
        {
            Show(Dress, Dress_Sprite, ChefPart.Dress);
            Show(Tight, Tight_Sprite, ChefPart.Tights);
            Show(Tie, Tie_Sprite, ChefPart.Tie);
            Show(Cap, Cap_Sprite, ChefPart.Cap);
        }

        AdsManager.Instance?.ShowBanner();
    }

    public void OnClickNextToMaking()
    {
        if (_leaving)
        {
            return;
        }

        var item = OrderItem();
        if (item < 1 || item > SceneString.Count || string.IsNullOrEmpty(SceneString[item - 1]))
        {
            Log.Warning($"chef: no station scene for item {item.ToString(CultureInfo.InvariantCulture)}; the chef waits");
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        _leaving = SceneManager.LoadSceneAsync(SceneString[item - 1]) is not null;
    }

    public void OnCheckDressup()
    {
        if (_leaving)
        {
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        _leaving = SceneManager.LoadSceneAsync(DressUpScene) is not null;
    }

    // The order's item number as the hub drew it; read in this one place so the hub's own slot can be used here.
    private static int OrderItem() => Selection_Hub.CurrentItem();

    private static void Show(SpriteRenderer? slot, List<Sprite> looks, ChefPart part)
    {
        if (slot.Alive() is not { } sr || looks.Count == 0)
        {
            return;
        }

        var index = ChefFigure.StoredIndex(part);
        sr.Sprite = looks[index < looks.Count ? index : 0];
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
