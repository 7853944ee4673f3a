using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The filling table: the spoon scoops batter by crossing the seven marks of the bowl in order, and a full spoon
/// fills a cup. Letting go of the spoon empties it and the marks start again.
/// </summary>
public sealed class cupcake_cupFilling_controler : Component, ICupcakeFilling
{
    /// <summary>The seven marks in the bowl, in the order they are crossed.</summary>
    public List<GameObject> arrow_array = [];

    /// <summary>The batter in the spoon, grown as it fills.</summary>
    public GameObject? fillimage;
    public int count;
    public float fillval;

    /// <summary>The batter in each cup, at scale 0 until filled.</summary>
    public GameObject? c1;
    public GameObject? c2;
    public GameObject? c3;
    public GameObject? c4;

    /// <summary>The cup targets "m1" to "m4", on only while the spoon is full.</summary>
    public GameObject? m1;
    public GameObject? m2;
    public GameObject? m3;
    public GameObject? m4;

    public GameObject? spoon;
    public GameObject? hand;
    public List<SpriteRenderer> cups = [];
    public List<Sprite> cups_sprites = [];
    public GameObject? MoveHand;

    GameObject? ICupcakeFilling.MoveHand => MoveHand;

    public static cupcake_cupFilling_controler? instance => CupcakeFilling.Controller.Value as cupcake_cupFilling_controler;

    public IEnumerable<GameObject?> Targets => [m1, m2, m3, m4];

    protected override void Start()
    {
        count = 0;
        if (!CupcakeFilling.Controller.Claim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (StepFields.Entry(cups_sprites, cupcake_cup_selection_script.cup_val, "cup") is { } sprite)
        {
            foreach (var cup in cups)
            {
                if (cup.Alive() is { } picture)
                {
                    picture.Sprite = sprite;
                }
            }
        }
    }

    /// <summary>Empties the spoon: every mark hidden and off but the first, the cups' targets off.</summary>
    public void MouseUp_func()
    {
        foreach (var mark in arrow_array)
        {
            TriggerAreas.SetPicture(mark, false);
            TriggerAreas.Set(mark, false);
        }

        TriggerAreas.Set(arrow_array.ElementAtOrDefault(0), true);
        fillval = 0;
        fillimage.Alive()?.Transform.LocalScale = System.Numerics.Vector3.Zero;
        count = 0;
        foreach (var target in Targets)
        {
            TriggerAreas.Set(target, false);
        }
    }
}
