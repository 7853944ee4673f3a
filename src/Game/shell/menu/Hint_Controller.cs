using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The recipe hint of a station: a popup that grows in and shows the recipe picture of the order's item
/// (item numbers 2 to 7, so entry item - 1), and shrinks away again on its cross.
/// </summary>
public sealed class Hint_Controller : Component
{
    private static readonly RunSlot<Func<int>?> s_currentOrderItem = new();

    public GameObject? HintPopup;

    /// <summary>One recipe picture per item number; index = item - 1.</summary>
    public List<GameObject> Hint_Recipe = [];

    /// <summary>
    /// The item number of the current order, as the selection hub drew it. The hub sets this when it is
    /// created; until an order exists it reads 0.
    /// </summary>
    public static Func<int>? CurrentOrderItem
    {
        get => s_currentOrderItem.Value;
        set => s_currentOrderItem.Value = value;
    }

    public static int OrderItem => CurrentOrderItem?.Invoke() ?? Selection_Hub.Instance?.SelectedItem ?? 0;

    /// <summary>Back closes the open recipe before anything behind it.</summary>
    protected override void Update()
    {
        if (HintPopup.Alive() is { ActiveSelf: true } popup && !_closing && BackKey.Take(popup))
        {
            OnClickCross();
        }
    }

    private bool _closing;

    public void OnClickHintPopUp()
    {
        CancelInvoke(nameof(HidePopup));
        _closing = false;
        MenuLinks.Interstitial("Hint");
        if (HintPopup != null)
        {
            HintPopup.SetActive(true);
            HintPopup.Transform.TweenScale(Vector3.One, 1f);
        }

        foreach (var recipe in Hint_Recipe)
        {
            recipe.Alive()?.SetActive(false);
        }

        var index = OrderItem - 1;
        if (index >= 0 && index < Hint_Recipe.Count)
        {
            Hint_Recipe[index].Alive()?.SetActive(true);
        }
        else
        {
            Log.Warning($"hint: no recipe picture for item {OrderItem}");
        }
    }

    public void OnClickCross()
    {
        if (HintPopup == null)
        {
            return;
        }

        _closing = true;
        HintPopup.Transform.TweenScale(Vector3.Zero, 1f);
        Invoke(nameof(HidePopup), 1f);
    }

    public void HidePopup()
    {
        _closing = false;
        HintPopup.Alive()?.SetActive(false);
    }
}
