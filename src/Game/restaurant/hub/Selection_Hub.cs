using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The street of the bakery and the vans. A press on a food button records the button and draws the item the next
/// customer will order: a van mostly serves its own food, sometimes one of the earlier buttons' foods. The order
/// state stays readable through <see cref="Instance"/> after the scene is gone, until the next hub replaces it.
/// </summary>
public sealed class Selection_Hub : Component
{
    private static readonly RunSlot<Selection_Hub?> s_Instance = new();

    public static Selection_Hub? Instance
    {
        get => s_Instance.Value;
        set => s_Instance.Value = value;
    }

    private static readonly RunSlot<Func<HubOfferState>?> s_OfferState = new();

    /// <summary>The unlock offer's state as the hub reads it; set by the offer while its scene runs.</summary>
    public static Func<HubOfferState>? OfferState
    {
        get => s_OfferState.Value;
        set => s_OfferState.Value = value;
    }

    public List<string> SceneString = [];
    public List<Button> SelectionBtn = [];
    public Animator? Main_Content;
    public float ContentDisableAnimationTime = 1.5f;
    public int SelectedItem;
    public GameObject? SuggestForDressUpBg;
    public GameObject? SuggestForUnlockBakery;
    public GameObject? EnoughCoins;
    public GameObject? dresshand;
    public GameObject? Cakehand;
    public List<float> ContentArray = [];
    public GameObject? adcaller;
    public int Selectedtemp;
    public int indexToStop;

    /// <summary>The lock mark over each button (null for a button without a lock); its object name is its store key.</summary>
    public List<GameObject?> LockMarks = [];

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (Prefs.GetInt("adcaller", 0) == 1)
        {
            adcaller.Alive()?.SetActive(true);
        }

        Prefs.SetInt("adcaller", 1);
        if (GameObject.FindWithTag(BackgroundMusic.Tag)?.GetComponent<AudioSource>() is { } music)
        {
            music.Enabled = false;
        }

        Instance = this;
        ReadLocks();
        if (Prefs.GetInt("SelectDress", 0) == 1)
        {
            if (Prefs.GetInt("Bakery", 0) != 1)
            {
                Invoke(nameof(ShowBakerySuggestion), ContentDisableAnimationTime);
                Prefs.SetInt("Bakery", 1);
            }

            StartCoroutine(StopRow());
        }
        else
        {
            EnableButton(1);
            EnableButton(2);
            Invoke(nameof(ShowDressSuggestion), ContentDisableAnimationTime);
            if (Main_Content.Alive() is { } row)
            {
                row.Enabled = true;
            }
        }

        if (Prefs.GetInt("UnlockAll", 0) == 1 || Prefs.GetInt("UnlockAllVan", 0) == 1)
        {
            for (var n = 1; n <= SelectionBtn.Count; n++)
            {
                EnableButton(n);
            }
        }

        if (Prefs.GetInt("levelockbtn5 - Video1", 0) == 1)
        {
            EnableButton(3);
        }
    }

    protected override void Start()
    {
        if (GameObject.Find("Achievements Button") is { } badge)
        {
            badge.Transform.LocalScale = new System.Numerics.Vector3(0.78172f);
        }
    }

    // Back closes whichever suggestion is open, so a child is never shut in by one.
    protected override void Update()
    {
        if (SuggestForDressUpBg.Alive() is { ActiveSelf: true } && BackKey.Take(SuggestForDressUpBg))
        {
            Dress_Cross();
        }
        else if (SuggestForUnlockBakery.Alive() is { ActiveSelf: true } && BackKey.Take(SuggestForUnlockBakery))
        {
            CakeCross();
        }
        else if (EnoughCoins.Alive() is { ActiveSelf: true } && BackKey.Take(EnoughCoins))
        {
            EnoughCoins!.SetActive(false);
        }
    }

    public void ShowDressSuggestion() => SuggestForDressUpBg.Alive()?.SetActive(true);

    public void ShowBakerySuggestion() => SuggestForUnlockBakery.Alive()?.SetActive(true);

    public void Dress_Cross()
    {
        dresshand.Alive()?.SetActive(true);
        SuggestForDressUpBg.Alive()?.SetActive(false);
    }

    public void CakeCross()
    {
        Cakehand.Alive()?.SetActive(true);
        SuggestForUnlockBakery.Alive()?.SetActive(false);
    }

    public void MoreEnoughCoin() => EnoughCoins.Alive()?.SetActive(true);

    public void OnClickSceneLoaded(int button)
    {
        Selectedtemp = button;
        dresshand.Alive()?.SetActive(false);
        Cakehand.Alive()?.SetActive(false);
        Prefs.SetInt("SelectedOrder", button);
        DrawOrder(Prefs.GetInt("SelectedOrder", 0));
        Prefs.SetInt("SelectedContent", button - 1);
        Sound_Effect.Find()?.Click_SoundPlay();
    }

    public void CakeOrder() => SelectedItem = OrderTable.Draw(2, 2, GameRandom.Range(0, 100));

    public void MilkShakeOrder() => SelectedItem = OrderTable.Draw(3, 3, GameRandom.Range(0, 100));

    public void DonutOrder() => SelectedItem = OrderTable.Draw(4, 4, GameRandom.Range(0, 100));

    public void CupCakeOrder() => SelectedItem = OrderTable.Draw(5, 5, GameRandom.Range(0, 100));

    public void GlazeDonutOrder() => SelectedItem = OrderTable.Draw(6, 6, GameRandom.Range(0, 100));

    public void CookieOrder() => SelectedItem = OrderTable.Draw(7, 7, GameRandom.Range(0, 100));

    /// <summary>The item of the current order, or 0 with one log line when no valid order has been drawn.</summary>
    public static int CurrentItem()
    {
        var item = Instance?.SelectedItem ?? 0;
        if (item is >= 2 and <= OrderTable.LastItem)
        {
            return item;
        }

        Log.Warning($"Selection: no order drawn yet (item {item})");
        return 0;
    }

    private void DrawOrder(int order)
    {
        var r = GameRandom.Range(0, 100);
        if (order == 1)
        {
            var scene = Entry(SceneString, Selectedtemp - 1, "SceneString");
            if (scene is not null)
            {
                SceneManager.LoadSceneAsync(scene);
            }

            return;
        }

        if (order is < 2 or > OrderTable.LastItem)
        {
            return;
        }

        SelectedItem = OrderTable.Draw(order, Selectedtemp, r);
        // A van may serve an earlier van's food now and then, but never one whose kitchen is still to come.
        if (!StationScenes.IsBuilt(SelectedItem))
        {
            SelectedItem = Selectedtemp;
        }
        if (GameManager.Instance.EconomyScenerio == 3 && OrderTable.ProgressionName(order) is { } progression)
        {
            Prefs.SetString("ProgressionName", progression);
        }
    }

    private IEnumerator StopRow()
    {
        HubOfferState offer;
        while (!(offer = OfferState?.Invoke() ?? HubOfferState.NoOffer).CanStart)
        {
            yield return new WaitForSeconds(0.01f);
        }

        var page = offer.IsShowingDialogue ? offer.ItemUnlocking : Prefs.GetInt("SelectedContent", 0);
        if (page < 0 || page >= ContentArray.Count)
        {
            Log.Warning($"Selection: page {page} is outside the row; showing the first page");
            page = 0;
        }

        indexToStop = page;
        yield return new WaitForSeconds(ContentArray.Count > 0 ? ContentArray[page] : 0f);
        if (Main_Content.Alive() is { } row)
        {
            row.Enabled = false;
        }
    }

    private void ReadLocks()
    {
        for (var i = 0; i < SelectionBtn.Count; i++)
        {
            var mark = i < LockMarks.Count ? LockMarks[i] : null;
            if (mark is not null && SelectionBtn[i].Alive() is { } button)
            {
                button.Interactable = Prefs.GetInt(mark.Name, 0) == 1;
            }
        }

        ShowLocks();
    }

    private void EnableButton(int number)
    {
        // An unlock-all or a video never opens a van whose kitchen is not in the game yet.
        if (number >= 1 && !StationScenes.IsBuilt(number))
        {
            return;
        }

        if (number >= 1 && number <= SelectionBtn.Count && SelectionBtn[number - 1].Alive() is { } button)
        {
            button.Interactable = true;
        }

        ShowLocks();
    }

    private void ShowLocks()
    {
        for (var i = 0; i < LockMarks.Count && i < SelectionBtn.Count; i++)
        {
            if (LockMarks[i].Alive() is { } mark && SelectionBtn[i].Alive() is { } button)
            {
                mark.SetActive(!button.Interactable);
            }
        }
    }

    private static string? Entry(List<string> list, int index, string what)
    {
        if (index >= 0 && index < list.Count)
        {
            return list[index];
        }

        Log.Warning($"Selection: {what} has no entry {index}");
        return null;
    }
}
