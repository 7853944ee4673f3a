using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One order board: in the customer scene it draws the main item, decoration and fruit and records them in the
/// run's order; in any later scene it shows the recorded order again.
/// </summary>
public sealed class RandomReplaceOrder_Controller : Component
{
    public const string OrderScene = OrderTakingScene.Name;
    public const string FinishScene = OrderFinishScene.Name;

    public SpriteRenderer? MainItem;
    public SpriteRenderer? DecoItem;
    public SpriteRenderer? FruiteItem;
    public List<Sprite> MainItemSprite = [];
    public List<Sprite> DecoItemSprite = [];
    public List<Sprite> FruitetemSprite = [];
    public SpriteRenderer? MainTick;
    public SpriteRenderer? DecoTick;

    /// <summary>The milkshake's fruit is its main choice seen again, so it takes the main's mark.</summary>
    public SpriteRenderer? FruitTick;
    public Sprite? tickSprite;
    public Sprite? CrossSprite;

    /// <summary>The last judgement of this board, for the finish scene's coins and the customer's face; null before any.</summary>
    public OrderVerdict? Verdict { get; private set; }

    protected override void Start() => OnCheckOrderReplace();

    /// <summary>Judges the order when the bag reaches the customer: a tick or a cross for the main item and for the decoration.</summary>
    public void OnClickCheckItem()
    {
        if (SceneManager.GetActiveScene().Name != FinishScene)
        {
            return;
        }

        var order = GameManager.Instance;
        var verdict = OrderVerdict.For(order.IsMainItemCheck, order.IsDecoItemCheck);
        Mark(MainTick, verdict.MainRight);
        Mark(DecoTick, verdict.DecoRight);
        Mark(FruitTick, verdict.MainRight);
        Verdict = verdict;
    }

    private void Mark(SpriteRenderer? mark, bool right)
    {
        if (mark.Alive() is not { } renderer)
        {
            return;
        }

        renderer.Sprite = right ? tickSprite : CrossSprite;
        renderer.GameObject.SetActive(true);
    }

    public void OnCheckOrderReplace()
    {
        var order = GameManager.Instance;
        if (SceneManager.GetActiveScene().Name == OrderScene)
        {
            order.MainItemCount = GameRandom.Range(0, MainItemSprite.Count);
            order.DecoItemCount = GameRandom.Range(0, DecoItemSprite.Count);
            if (Pick(MainItemSprite, order.MainItemCount, "main") is { } main)
            {
                order.MainItemName = main.Name;
            }

            if (Pick(DecoItemSprite, order.DecoItemCount, "decoration") is { } deco)
            {
                order.ChilItem = deco.Name;
            }
        }

        Show(MainItem, Pick(MainItemSprite, order.MainItemCount, "main"));
        Show(DecoItem, Pick(DecoItemSprite, order.DecoItemCount, "decoration"));
        if (FruiteItem.Alive() is not null)
        {
            Show(FruiteItem, Pick(FruitetemSprite, order.MainItemCount, "fruit"));
        }
    }

    private static void Show(SpriteRenderer? slot, Sprite? picture)
    {
        if (slot.Alive() is { } renderer && picture is not null)
        {
            renderer.Sprite = picture;
        }
    }

    // A stored index from an older order may not fit this board: show its first picture rather than fail.
    private Sprite? Pick(List<Sprite> list, int index, string what)
    {
        if (list.Count == 0)
        {
            return null;
        }

        if (index >= 0 && index < list.Count)
        {
            return list[index];
        }

        Log.Warning($"{GameObject.Name}: {what} picture {index} is not on this board; showing the first");
        return list[0];
    }
}
