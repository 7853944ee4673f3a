using System.Collections;
using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The coin bags of the order-finish screen: a tapped bag showers coins that fly to the counter and pays the
/// order's coins once. How many coins fly and how many are paid are asked of the order when a bag is tapped.
/// </summary>
public sealed class Generate_Coin : Component
{
    private static readonly RunSlot<Generate_Coin?> s_instance = new();

    public static Generate_Coin? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public List<GameObject> OffObject = [];
    public List<GameObject> OffObject2 = [];
    public GameObject? GenerateCoin;
    public GameObject? DropCoin1;
    public GameObject? DropCoin2;
    public GameObject? CoinPos;
    public Text? CoinText;
    public int CoinCount;
    public GameObject? Nextbtn;
    public GameObject? TakeGift;
    public GameObject? Hand;
    public bool CoinAdd = true;

    /// <summary>Coins spawned per bag (the order's spawned-coin count); the finish scene points it at the order.</summary>
    public Func<int> CoinsToSpawn = () => 0;

    /// <summary>Coins paid per bag (the order's reward); the finish scene points it at the order.</summary>
    public Func<int> CoinsToPay = () => 0;

    private readonly HashSet<GameObject> _emptied = [];

    protected override void Start()
    {
        Nextbtn?.SetActive(false);
        if (CoinAdd)
        {
            ShowBalance();
        }

        instance = this;
        StartCoroutine(HintSequence());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void OnClickCheckBtn1() => StartBag(DropCoin1, OffObject, 2f);

    public void OnClickCheckBtn2() => StartBag(DropCoin2, OffObject2, 0.5f);

    public void GetbtnCoins()
    {
        OnClickCheckBtn1();
        OnClickCheckBtn2();
    }

    private IEnumerator HintSequence()
    {
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(4f);
        if (CoinAdd && _emptied.Count == 0)
        {
            Hand?.SetActive(true);
        }
    }

    private void StartBag(GameObject? bag, List<GameObject> off, float end)
    {
        // One payment per bag, even when a tap arrives while its button is being switched off.
        if (bag == null || !_emptied.Add(bag))
        {
            return;
        }

        StartCoroutine(EmptyBag(bag, off, end));
    }

    private IEnumerator EmptyBag(GameObject bag, List<GameObject> off, float end)
    {
        CoinCount = Coins.Balance;
        if (bag.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }

        Hand?.SetActive(false);
        var spawn = Math.Max(0, CoinsToSpawn());
        for (var i = 0; i < spawn; i++)
        {
            Nextbtn?.SetActive(false);
            SpawnCoin(bag);
            yield return new WaitForSeconds(0.1f);
        }

        if (CoinAdd)
        {
            var pay = Math.Max(0, CoinsToPay());
            Coins.Add(pay);
            Log.Info("coins: bag +" + pay.ToString(CultureInfo.InvariantCulture));
        }

        yield return null;
        foreach (var go in off)
        {
            go.SetActive(false);
        }

        Refresh();
        yield return new WaitForSeconds(end);
        Nextbtn?.SetActive(true);
        Refresh();
    }

    private void Refresh()
    {
        Coins.Refresh();
        Prefs.Save();
        if (CoinAdd)
        {
            ShowBalance();
        }
    }

    private void ShowBalance()
    {
        if (CoinText != null)
        {
            CoinText.Content = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        }
    }

    // A copy of the coin template (its picture and flight) at the bag, without rotation.
    private void SpawnCoin(GameObject bag)
    {
        if (GenerateCoin == null)
        {
            return;
        }

        var copy = new GameObject(GenerateCoin.Name, GenerateCoin.Transform.Parent);
        copy.Transform.LocalScale = GenerateCoin.Transform.LocalScale;
        copy.Transform.Position = bag.Transform.Position;
        if (GenerateCoin.GetComponent<Image>() is { } image)
        {
            var picture = copy.AddComponent<Image>();
            picture.Sprite = image.Sprite;
            picture.Size = image.Size;
            picture.Color = image.Color;
            picture.RaycastTarget = false;
        }

        if (GenerateCoin.GetComponent<SpriteRenderer>() is { } sprite)
        {
            var renderer = copy.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite.Sprite;
            renderer.SortingOrder = sprite.SortingOrder;
        }

        var flight = copy.AddComponent<Destroye_Coin>();
        flight.DestroyeTime = GenerateCoin.GetComponent<Destroye_Coin>()?.DestroyeTime ?? flight.DestroyeTime;
        copy.SetActive(true);
    }
}
