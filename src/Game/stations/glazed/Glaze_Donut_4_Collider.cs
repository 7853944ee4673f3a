using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Raw ring 1: carried onto the pan (its tag is <see cref="_Game_Object"/>, the pan's name
/// <see cref="_Col_Game_Object"/>) it goes into the oil at its place and the pan fries it.
/// </summary>
public class Glaze_Donut_4_Collider : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public float pose_x;
    public float pose_y;
    public GameObject? Hand_Simple_Donut;
    public AudioSource? Fry_s;
    public bool is_Fry;

    /// <summary>The "try again" badge a fresh ring wears until it goes in.</summary>
    public GameObject? Badge;

    private bool _in;

    /// <summary>Which of the pan's two rings this is.</summary>
    protected virtual int Ring => 1;

    protected override void Start() => is_Fry = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_in || !Enabled || !GameObject.CompareTag(_Game_Object) || other.GameObject.Name != _Col_Game_Object
            || Glaze_Donut_Making_4_Main._inst is not { } pan)
        {
            return;
        }

        _in = true;
        pan.PutIn(Ring, this);
    }
}
