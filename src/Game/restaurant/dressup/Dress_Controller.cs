using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The dressing room: tabs open the grid of one part, a variant button dresses the chef (both the chef and the
/// reflection), the save button appears once all four parts have been picked, and the first save offers a coin
/// gift instead of leaving.
/// </summary>
public sealed class Dress_Controller : Component
{
    public const int GiftCoins = 100;
    public const int ShareCoins = 20;
    public const string HubScene = SelectionScene.Name;

    /// <summary>The scene the room leaves for (the street).</summary>
    public string SceneString = HubScene;

    private static readonly RunSlot<Dress_Controller?> s_instance = new();

    public static Dress_Controller? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public List<SpriteRenderer> Dress = [];
    public List<SpriteRenderer> tights = [];
    public List<SpriteRenderer> Tie = [];
    public List<SpriteRenderer> Cap = [];
    public List<Sprite> Dress_Sprite = [];
    public List<Sprite> tights_Sprite = [];
    public List<Sprite> Tie_Sprite = [];
    public List<Sprite> Cap_Sprite = [];

    public List<GameObject> Further = [];
    public List<GameObject> MainGridbtns = [];
    public GameObject? main_Grid;
    public List<GameObject> DressBtns = [];
    public List<GameObject> Tightsbtns = [];
    public List<GameObject> TieBtns = [];
    public List<GameObject> Capbtns = [];

    public GameObject? Panel;
    public GameObject? hand;
    public GameObject? Nexbtn;

    public List<string> ChefAnimated = [];
    public Animator? Chef_Char;
    public Animator? Chef_Char1;

    public int DressCount;
    public int TightCount;
    public int TieCount;
    public int CapCount;
    public bool DressActive;
    public bool TightsActive;
    public bool TieActive;
    public bool CapActive;

    public GameObject? DressUpCharSugesstBox;
    public GameObject? CoinPoUp;
    public GameObject? clapping;
    public GameObject? coincollect;
    public List<ParticleSystem> effect = [];

    /// <summary>The collect button of the gift: hidden once the gift is paid, so it pays once.</summary>
    public GameObject? GiftButton;

    /// <summary>The balance shown in this room.</summary>
    public Text? CoinText;

    /// <summary>Where the hint hand goes: over each tab (in tab order), over the grid, and over the save button.</summary>
    public List<Vector3> HandTabSpots = [];
    public Vector3 HandGridSpot;
    public Vector3 HandSaveSpot;

    private bool _giftPaid;
    private bool _leaving;
    private int _openGrid;

    protected override void Start()
    {
        AdsManager.Instance?.ShowBanner();
        if (GameObject.FindWithTag("BgSound")?.GetComponent<AudioSource>() is { } music)
        {
            music.Enabled = true;
        }

        hand?.SetActive(true);
        instance = this;
        Prefs.SetInt("SelectDress", 1);
        foreach (var part in Enum.GetValues<ChefPart>())
        {
            var key = ChefFigure.StoreKey(part);
            if (Prefs.GetInt(key, 0) == 0)
            {
                Prefs.SetInt(key, 1);
            }
        }

        DressCount = Prefs.GetInt("DressCount", 1);
        TightCount = Prefs.GetInt("TightCount", 1);
        TieCount = Prefs.GetInt("TieCount", 1);
        CapCount = Prefs.GetInt("CapCount", 1);
        foreach (var part in Enum.GetValues<ChefPart>())
        {
            var index = ChefFigure.StoredIndex(part);
            Wear(part, index);

            // The look being worn is ringed in its grid from the start, so the child sees what is on.
            Highlight(Buttons(part), index);
        }

        DressActive = TightsActive = TieActive = CapActive = false;
        RefreshCoins();
        AimHand();
    }

    protected override void Update()
    {
        // The top popup closes first, so a child is never shut in; the bare room goes back to the street.
        if (CoinPoUp != null && CoinPoUp.ActiveSelf && BackKey.Take(CoinPoUp))
        {
            CoinPoUp.SetActive(false);
            clapping?.SetActive(false);
            Click();
        }
        else if (DressUpCharSugesstBox != null && DressUpCharSugesstBox.ActiveSelf && BackKey.Take(DressUpCharSugesstBox))
        {
            OnClickCloseSuggestion();
        }
        else if (BackKey.Take())
        {
            OnCheckHome();
        }
    }

    public void OnclickFurtherGridFunction(int c)
    {
        var grid = c - 1;
        if (grid < 0 || grid >= Further.Count)
        {
            Log.Warning($"dress-up: there is no grid {c.ToString(CultureInfo.InvariantCulture)}; the tap is skipped");
            return;
        }

        foreach (var g in Further)
        {
            g.Alive()?.SetActive(false);
        }

        Further[grid].Alive()?.SetActive(true);
        _openGrid = grid;
        hand?.SetActive(true);
        CancelInvoke(nameof(HideHand));
        Invoke(nameof(HideHand), 2f);
        if (main_Grid.Alive()?.GetComponent<Animator>() is { } pulse)
        {
            pulse.Enabled = false;
        }

        Highlight(MainGridbtns, grid);
        Click();
        AimHand();
    }

    public void OnClickDressFunction(int a) => Choose(ChefPart.Dress, a);

    public void OnClickTightsFunction(int a) => Choose(ChefPart.Tights, a);

    public void OnClickTieFunction(int a) => Choose(ChefPart.Tie, a);

    public void OnClickCapFunction(int a) => Choose(ChefPart.Cap, a);

    public void OnClickSave()
    {
        Click();
        if (Prefs.GetInt("DressChar", 0) == 1)
        {
            LoadHub();
        }
        else
        {
            DressUpCharSugesstBox?.SetActive(true);
            Prefs.SetInt("DressChar", 1);
        }

        if (GameManager.Instance.EconomyScenerio == 3)
        {
            Prefs.SetInt("Cake_btn", 1);
        }
    }

    public void OnClickCoin()
    {
        DressUpCharSugesstBox?.SetActive(false);
        CoinPoUp?.SetActive(true);
        clapping?.SetActive(true);
        Sound_Effect.Find()?.effect_SoundPlay();
    }

    public void OnClickCoinsGive()
    {
        // One gift per offer: a second tap (or a tap while the coins fly) pays nothing more.
        if (_giftPaid)
        {
            return;
        }

        _giftPaid = true;
        AddCoins(GiftCoins);
        GiftButton?.SetActive(false);
        coincollect?.SetActive(true);
        Dress_Force.instance.Alive()?.Coins?.Play();
        Sound_Effect.Find()?.LevelComplete_Method();
    }

    /// <summary>Closes the suggestion without taking the gift; the room stays open.</summary>
    public void OnClickCloseSuggestion()
    {
        DressUpCharSugesstBox?.SetActive(false);
        Click();
    }

    public void SceneLoad()
    {
        Click();
        LoadHub();
    }

    public void TakeScreenShare()
    {
        Click();
        GeneralScript.Ensure().TakeScreenShot();
        AddCoins(ShareCoins);
        Dress_Force.instance.Alive()?.Coins?.Play();
    }

    public void OnCheckHome()
    {
        Click();
        GeneralScript._instance?.OnCheckDestroye();
        LoadHub();
    }

    public void HideHand() => hand?.SetActive(false);

    /// <summary>The four flags in tab order.</summary>
    public bool Chosen(ChefPart part) => part switch
    {
        ChefPart.Dress => DressActive,
        ChefPart.Tights => TightsActive,
        ChefPart.Tie => TieActive,
        _ => CapActive,
    };

    private void Choose(ChefPart part, int a)
    {
        var looks = Sprites(part);
        if (a < 1 || a > looks.Count)
        {
            Log.Warning($"dress-up: there is no look {a.ToString(CultureInfo.InvariantCulture)} of the {part.ToString().ToLowerInvariant()}; the tap is skipped");
            return;
        }

        if (part == ChefPart.Cap)
        {
            hand?.SetActive(false);
        }
        else
        {
            hand?.SetActive(true);
        }

        SetCount(part, a);
        Wear(part, a - 1);
        if (ChefAnimated.Count > 0)
        {
            var move = ChefAnimated[GameRandom.Range(0, ChefAnimated.Count)];
            Chef_Char.Alive()?.SetTrigger(move);
            Chef_Char1.Alive()?.SetTrigger(move);
        }

        Panel?.SetActive(true);
        Highlight(Buttons(part), a - 1);

        Prefs.SetInt(ChefFigure.StoreKey(part), a);
        var force = Dress_Force.instance.Alive();
        if (part == ChefPart.Tie)
        {
            force?.hand.Alive()?.SetActive(false);
        }

        if (force is not null && force.otherbtn.Count > 0)
        {
            force.otherbtn[0].Alive()?.SetActive(true);
        }

        foreach (var fx in effect)
        {
            fx.Alive()?.Play();
        }

        Sound_Effect.Find()?.effect_SoundPlay();
        CancelInvoke(nameof(HidePanel));
        Invoke(nameof(HidePanel), 1.5f);
        SetFlag(part);

        // The fourth part chosen brings the save button: the child always has a way on.
        if (DressActive && TightsActive && TieActive && CapActive)
        {
            Nexbtn?.SetActive(true);
            hand?.SetActive(true);
        }

        AimHand();
    }

    // One load at a time; without the street in this build the load logs and the room stays usable.
    private void LoadHub()
    {
        if (!_leaving)
        {
            _leaving = SceneManager.LoadSceneAsync(SceneString) is not null;
        }
    }

    public void HidePanel() => Panel?.SetActive(false);

    private void Wear(ChefPart part, int index)
    {
        var looks = Sprites(part);
        if (looks.Count == 0)
        {
            return;
        }

        if (index < 0 || index >= looks.Count)
        {
            index = 0;
        }

        foreach (var slot in Slots(part))
        {
            if (slot.Alive() is { } sr)
            {
                sr.Sprite = looks[index];
            }
        }
    }

    // The hand points at the next part still to pick, then at the grid, and at the save button once it is up.
    private void AimHand()
    {
        if (hand.Alive() is not { } h)
        {
            return;
        }

        if (Nexbtn != null && Nexbtn.ActiveSelf)
        {
            h.Transform.LocalPosition = HandSaveSpot;
            return;
        }

        var parts = Enum.GetValues<ChefPart>();
        var current = parts[Math.Clamp(_openGrid, 0, parts.Length - 1)];
        if (Chosen(current))
        {
            foreach (var part in parts)
            {
                if (!Chosen(part) && (int)part < HandTabSpots.Count)
                {
                    h.Transform.LocalPosition = HandTabSpots[(int)part];
                    return;
                }
            }
        }

        h.Transform.LocalPosition = HandGridSpot;
    }

    // Every coin this room pays goes through here, so the balance and its label change together.
    private void AddCoins(int amount)
    {
        Coins.Add(amount);
        RefreshCoins();
        Sound_Effect.Find()?.effect_SoundPlay();
    }

    private void RefreshCoins()
    {
        Coins.Refresh();
        if (CoinText.Alive() is { } label)
        {
            label.Content = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Highlight(List<GameObject> buttons, int index)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Alive()?.GetComponent<Image>() is { } ring)
            {
                ring.Enabled = i == index;
            }
        }
    }

    private static void Click() => Sound_Effect.Find()?.Click_SoundPlay();

    private List<Sprite> Sprites(ChefPart part) => part switch
    {
        ChefPart.Dress => Dress_Sprite,
        ChefPart.Tights => tights_Sprite,
        ChefPart.Tie => Tie_Sprite,
        _ => Cap_Sprite,
    };

    private List<SpriteRenderer> Slots(ChefPart part) => part switch
    {
        ChefPart.Dress => Dress,
        ChefPart.Tights => tights,
        ChefPart.Tie => Tie,
        _ => Cap,
    };

    private List<GameObject> Buttons(ChefPart part) => part switch
    {
        ChefPart.Dress => DressBtns,
        ChefPart.Tights => Tightsbtns,
        ChefPart.Tie => TieBtns,
        _ => Capbtns,
    };

    private void SetCount(ChefPart part, int a)
    {
        switch (part)
        {
            case ChefPart.Dress: DressCount = a; break;
            case ChefPart.Tights: TightCount = a; break;
            case ChefPart.Tie: TieCount = a; break;
            default: CapCount = a; break;
        }
    }

    private void SetFlag(ChefPart part)
    {
        switch (part)
        {
            case ChefPart.Dress: DressActive = true; break;
            case ChefPart.Tights: TightsActive = true; break;
            case ChefPart.Tie: TieActive = true; break;
            default: CapActive = true; break;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
