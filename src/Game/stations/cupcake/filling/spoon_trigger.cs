/*
 * Turns the filling spoon's trigger contacts into progress on the shared
 * cupcake_cupFilling_controler, which holds the spoon's level, the mark count and the cup objects.
 * OnTriggerEnter sends a touch tagged "arrow" to ScoopAt and a touch of m1 to m4 to Fill. ScoopAt
 * switches the cup targets on after the seventh mark, and filling depends on that order, because
 * Fill itself does not look at the spoon's level. The first fill of a cup starts AllFilled, which
 * reveals the next button when all four cup counts are above zero.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On the filling spoon: crossing the next mark scoops a seventh of a spoonful (the batter wobbles while the spoon
/// moves in it); a full spoon fills the first cup it touches, once per cup. One second after the fourth cup the
/// next button comes with a cheer.
/// </summary>
public sealed class spoon_trigger : Component
{
    /// <summary>What each mark adds to the spoon.</summary>
    public const float Scoop = 0.14f;

    public GameObject? thisGameObject;
    /// <summary>
    /// Scale of the batter in each cup. Fill adds 1 at the first touch, so a value of 0 grows to
    /// full size 1; Start does not reset these.
    /// </summary>
    public float cake1_val;
    public float cake2_val;
    public float cake3_val;
    public float cake4_val;
    /// <summary>
    /// Touches per cup rather than flags: the count goes on rising, and only the step from 0 to 1
    /// fills the cup.
    /// </summary>
    public int cup1_triggr_cheak;
    public int cup2_triggr_cheak;
    public int cup3_triggr_cheak;
    public int cup4_triggr_cheak;

    /// <summary>The batter in the bowl, which wobbles while it is scooped.</summary>
    public GameObject? mixture;
    public GameObject? next;
    public ParticleSystem? hit_particle;
    public ParticleSystem? level_complete_particle;
    public ParticleSystem? celebrate;
    public AudioSource? winaudio;

    private static cupcake_cupFilling_controler? Controller => cupcake_cupFilling_controler.instance;

    /// <summary>
    /// Compares names, not references: touches count only while thisGameObject is alive and bears
    /// the same name as this object.
    /// </summary>
    private bool Mine => thisGameObject.Alive() is { } own && own.Name == GameObject.Name;

    /// <summary>How many cups have batter.</summary>
    public int CupsFilled => new[] { cup1_triggr_cheak, cup2_triggr_cheak, cup3_triggr_cheak, cup4_triggr_cheak }.Count(n => n > 0);

    protected override void Start()
    {
        next.Alive()?.SetActive(false);
        cup1_triggr_cheak = cup2_triggr_cheak = cup3_triggr_cheak = cup4_triggr_cheak = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || other.Alive()?.GameObject is not { } target || Controller is not { } c)
        {
            return;
        }

        if (target.CompareTag("arrow"))
        {
            ScoopAt(c);
            return;
        }

        switch (target.Name)
        {
            case "m1":
                Fill(c, target, ref cup1_triggr_cheak, ref cake1_val, c.c1);
                break;
            case "m2":
                Fill(c, target, ref cup2_triggr_cheak, ref cake2_val, c.c2);
                break;
            case "m3":
                Fill(c, target, ref cup3_triggr_cheak, ref cake3_val, c.c3);
                break;
            case "m4":
                Fill(c, target, ref cup4_triggr_cheak, ref cake4_val, c.c4);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other) => Wobble(false);

    private void ScoopAt(cupcake_cupFilling_controler c)
    {
        HintHands.Show(c.MoveHand, false);
        c.MoveHand.Alive()?.SetActive(false);
        Wobble(true);
        c.fillval += Scoop;
        // The crossed mark is read before count goes up and the next one after it: with count 2,
        // mark 2 is switched off, count becomes 3 and mark 3 is switched on.
        var mark = c.arrow_array.ElementAtOrDefault(c.count);
        TriggerAreas.SetPicture(mark, true);
        TriggerAreas.Set(mark, false);
        c.fillimage.Alive()?.Transform.LocalScale = new Vector3(c.fillval, c.fillval, c.fillval);
        c.count++;
        GetComponent<AudioSource>()?.Play();
        // Counts 1 to 6 still have a mark to cross. The seventh scoop brings an empty spoon to 7 x
        // 0.14 = 0.98 and switches the cup targets on instead.
        if (c.count <= 6)
        {
            TriggerAreas.Set(c.arrow_array.ElementAtOrDefault(c.count), true);
        }
        else
        {
            foreach (var cupTarget in c.Targets)
            {
                TriggerAreas.Set(cupTarget, true);
            }

            Wobble(false);
        }
    }

    private void Fill(cupcake_cupFilling_controler c, GameObject target, ref int contacts, ref float value, GameObject? batter)
    {
        // The ref parameters let one method serve four cups, writing straight into the fields of
        // the cup that was touched.
        contacts++;
        if (contacts != 1)
        {
            return;
        }

        value += 1f;
        batter.Alive()?.Transform.TweenScale(new Vector3(value, value, value), 0.3f).SetEase(Ease.OutBack);
        c.fillimage.Alive()?.Transform.LocalScale = Vector3.Zero;
        c.MouseUp_func();
        StationFlow.PlayClick();
        if (hit_particle.Alive() is { } hit)
        {
            hit.Transform.Position = target.Transform.Position;
            hit.Play();
        }

        if (level_complete_particle.Alive() is { } sparkle)
        {
            sparkle.Transform.Position = target.Transform.Position;
            sparkle.Play();
        }

        Sound_Effect.Find()?.effect_SoundPlay();
        StartCoroutine(AllFilled());
    }

    private IEnumerator AllFilled()
    {
        yield return new WaitForSeconds(1f);
        // Each filled cup starts its own wait, so more than one may find all four counts above
        // zero; the test for a still hidden button keeps the cheer from playing again.
        if (cup1_triggr_cheak > 0 && cup2_triggr_cheak > 0 && cup3_triggr_cheak > 0 && cup4_triggr_cheak > 0 && next.Alive() is { ActiveSelf: false })
        {
            StationKit.Reveal(next);
            winaudio.Alive()?.Play();
            celebrate.Alive()?.Play();
        }
    }

    private void Wobble(bool on)
    {
        if (mixture.Alive()?.GetComponent<WobbleEffect>() is { } wobble)
        {
            wobble.Enabled = on;
        }
    }

    /// <summary>Bound to the next button.</summary>
    public void Next() => StationFlow.Next(CupcakeBakingScene.Name);
}
