using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The dressing room's helpers: the button that appears after the first choice, the coin burst of the gift and the tab hint.</summary>
public sealed class Dress_Force : Component
{
    public static Dress_Force? instance;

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

    internal static void ResetForNewRun() => instance = null;
}
