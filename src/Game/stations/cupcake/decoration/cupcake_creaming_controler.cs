using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The creaming table: the baked cupcake in the chosen cup, waiting for its icing; the hint at the icings goes after a while.</summary>
public sealed class cupcake_creaming_controler : Component
{
    private static readonly RunSlot<cupcake_creaming_controler?> s_slot = new();

    public static cupcake_creaming_controler? inst => s_slot.Value;

    /// <summary>The baked cupcake behind the icing, and the cup in front of it.</summary>
    public SpriteRenderer? cup;
    public SpriteRenderer? cup_up;
    public SpriteRenderer? creem;
    public GameObject? tube;
    public List<Sprite> cup_sprites = [];
    public List<Sprite> cup_up_sprites = [];
    public List<Sprite> creem_sprites = [];
    public List<Sprite> tube_sprites = [];
    public GameObject? Hand;

    protected override void Start()
    {
        s_slot.Claim(this);
        var design = cupcake_cup_selection_script.cup_val;
        if (StepFields.Entry(cup_sprites, design, "cupcake") is { } back && cup.Alive() is { } c)
        {
            c.Sprite = back;
        }

        if (StepFields.Entry(cup_up_sprites, design, "cup") is { } front && cup_up.Alive() is { } u)
        {
            u.Sprite = front;
        }

        StartCoroutine(HideHand());
    }

    // The hand shows the icings for a moment, and until one is chosen.
    private System.Collections.IEnumerator HideHand()
    {
        yield return new WaitForSeconds(2f);
        while (tube.Alive() is { ActiveSelf: false })
        {
            yield return null;
        }

        HintHands.Show(Hand, false);
    }
}
