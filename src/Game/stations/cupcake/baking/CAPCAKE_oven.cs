using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cupcake baking scene: the cups show the chosen design, the oven slides in and its door asks to be opened.</summary>
public sealed class CAPCAKE_oven : Component
{
    /// <summary>The oven, which slides in.</summary>
    public GameObject? cake;
    public GameObject? open_door;
    public GameObject? close_door;
    public GameObject? hand1;
    public GameObject? next;
    public List<SpriteRenderer> cups = [];
    public List<Sprite> cup_sprites = [];

    /// <summary>Where the oven stands once it has slid in (stage units).</summary>
    public Vector3 restAt = new(400, -120, 0);

    protected override void Start()
    {
        if (StepFields.Entry(cup_sprites, cupcake_cup_selection_script.cup_val, "cup") is { } sprite)
        {
            foreach (var cup in cups)
            {
                if (cup.Alive() is { } picture)
                {
                    picture.Sprite = sprite;
                }
            }
        }

        StartCoroutine(Arrive());
    }

    private IEnumerator Arrive()
    {
        OvenKit.Arrive(cake, restAt);
        yield return new WaitForSeconds(1f);
        TriggerAreas.Set(close_door, true);
        hand1.Alive()?.SetActive(true);
    }

    /// <summary>Bound to the next button.</summary>
    public void Next()
    {
        SceneManager.LoadSceneAsync(CupcakeCreamingScene.Name);
        AdsManager.Instance.Alive()?.ShowInterstitial(["CAPCAKEovenMN"]);
        Sound_Effect.Find()?.Click_SoundPlay();
    }
}
