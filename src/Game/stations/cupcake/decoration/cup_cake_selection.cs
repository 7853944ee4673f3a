using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The icing choice: a tap on an icing fills the tube with it and lays that icing on the cupcake (shown as it is
/// piped); the choice is recorded against the customer's order and the decoration scene shows it.
/// </summary>
public sealed class cup_cake_selection : Component
{
    private static readonly RunSlot<int> s_cupCakeValue = new(0);

    /// <summary>The chosen icing (0-based), read by the decoration scene; 0 until the first choice.</summary>
    public static int cupCake_value
    {
        get => s_cupCakeValue.Value;
        set => s_cupCakeValue.Value = value;
    }

    public GameObject? tube;
    public ParticleSystem? hit;
    public SpriteRenderer? creem;
    public List<Sprite> creem_sprites = [];
    public List<Sprite> tube_sprites = [];
    public List<GameObject> IcingCreamGlow = [];

    /// <summary>The hand that asks to pick up the tube once it has its icing.</summary>
    public GameObject? tubeHand;

    protected override void Start() => tube.Alive()?.SetActive(false);

    /// <summary>Bound to the icing buttons, with the 0-based icing.</summary>
    public void cupCake_Selection_Func(int i)
    {
        cupCake_value = i;
        if (tube.Alive() is { } t && !t.ActiveSelf)
        {
            StationKit.Reveal(t);
            HintHands.Show(tubeHand, true);
        }

        hit.Alive()?.Play();
        StationFlow.PlayClick();
        if (StepFields.Entry(creem_sprites, i, "icing") is { } icing && creem.Alive() is { } cream)
        {
            cream.Sprite = icing;
            foreach (var edge in cream.GetComponentsInChildren<SpriteRenderer>())
            {
                edge.Sprite = icing;
            }
        }

        if (StepFields.Entry(tube_sprites, i, "tube") is { } bag && tube.Alive()?.GetComponent<SpriteRenderer>() is { } tubePicture)
        {
            tubePicture.Sprite = bag;
        }

        OrderMatch.Main(i, OrderMatch.FromZero, "Order Make :");
        for (var g = 0; g < IcingCreamGlow.Count; g++)
        {
            IcingCreamGlow[g].Alive()?.SetActive(g == i);
        }
    }
}
