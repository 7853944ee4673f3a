using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The choice of paper cups: a tap on a design puts it into every well of the tray (which bounces) and brings the
/// next button; the first choice cheers. The last choice counts, and the later cupcake scenes read it.
/// </summary>
public sealed class cupcake_cup_selection_script : Component
{
    private static readonly RunSlot<int> s_cupVal = new(0);

    /// <summary>The chosen design (0-based), for the rest of the station; 0 until the first choice.</summary>
    public static int cup_val
    {
        get => s_cupVal.Value;
        set => s_cupVal.Value = value;
    }

    public List<SpriteRenderer> cups = [];
    public List<Sprite> cups_sprite = [];
    public GameObject? mold;
    public GameObject? next;
    public ParticleSystem? level_complete_particle;
    public AudioSource? win_sound;
    public GameObject? hand;
    public List<GameObject> CupsGlow = [];

    private bool particle_set;

    protected override void Start()
    {
        particle_set = false;
        next.Alive()?.SetActive(false);
        StartCoroutine(HideHand());
    }

    // The hand shows the way until the child has chosen, and at least for a moment.
    private IEnumerator HideHand()
    {
        yield return new WaitForSeconds(2f);
        while (!particle_set)
        {
            yield return null;
        }

        HintHands.Show(hand, false);
    }

    /// <summary>Bound to the design buttons, with the 0-based design.</summary>
    public void Cup_selection(int k)
    {
        foreach (var cup in cups)
        {
            if (cup.Alive() is { } picture)
            {
                picture.Enabled = true;
                if (StepFields.Entry(cups_sprite, k, "cup") is { } sprite)
                {
                    picture.Sprite = sprite;
                }
            }
        }

        cup_val = k;
        if (mold.Alive()?.GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }

        level_complete_particle.Alive()?.Play();
        if (!particle_set)
        {
            level_complete_particle.Alive()?.Play();
            win_sound.Alive()?.Play();
            particle_set = true;
            HintHands.Show(hand, false);
        }

        StationKit.Reveal(next);
        for (var i = 0; i < CupsGlow.Count; i++)
        {
            CupsGlow[i].Alive()?.SetActive(i == k);
        }
    }

    /// <summary>Bound to the next button.</summary>
    public void Next() => StationFlow.Next(CupcakeFillingScene.Name);
}
