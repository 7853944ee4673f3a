using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The dressing room's helpers: the button that appears after the first choice, the coin burst of the gift and the tab hint.</summary>
public sealed class Dress_Force : Component
{
    private static readonly RunSlot<Dress_Force?> s_instance = new();

    public static Dress_Force? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public List<GameObject> otherbtn = [];
    public ParticleSystem? Coins;
    public GameObject? hand;
    public GameObject? capGrid;
    public GameObject? TieGrid;
    public GameObject? Mainbtn;

    protected override void Start()
    {
        instance = this;
        if (otherbtn.Count > 0)
        {
            otherbtn[0].Alive()?.SetActive(false);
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
