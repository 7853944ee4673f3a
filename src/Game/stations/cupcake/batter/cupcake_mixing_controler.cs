using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cupcake mixing table: seven ingredients go into the bowl one after another (each one wakes the next),
/// then the blender bounces in and the bowl goes onto it. The pour sequences of the milk, sugar, flour and baking
/// powder live here; the items' own components start them.
/// </summary>
public sealed class cupcake_mixing_controler : BatterTable
{
    private static readonly RunSlot<cupcake_mixing_controler?> s_slot = new();

    public static cupcake_mixing_controler? Instance => s_slot.Value;

    public GameObject? EGG2;

    /// <summary>The eggs, whose taps must leave the bowl alone once the bowl is carried.</summary>
    public List<GameObject> eggs = [];

    public ParticleSystem? powder_particle;

    protected override void Awake()
    {
        if (!s_slot.Claim(this))
        {
            Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        ResetPourFlags();
        StartCoroutine(Making_scene());
    }

    /// <summary>Bound to the next button.</summary>
    public void Next() => StationFlow.Next(CupSelectionScene.Name);

    private IEnumerator Making_scene()
    {
        yield return new WaitForSeconds(0.5f);
        GetComponent<AudioSource>()?.Play();
    }

    /// <summary>An item becomes available: it pulses and its area takes the finger and meets the bowl.</summary>
    public static void MakeAvailable(GameObject? item) => ReadyForUse(item);

    /// <summary>A used item leaves the table.</summary>
    public static void SendOff(GameObject? item, float seconds = 1f) => item.Alive()?.Transform.TweenLocalMove(CupcakeMixingLayout.SentOff, seconds);

    internal void PlayOwnSound(GameObject? owner) => owner.Alive()?.GetComponent<AudioSource>()?.Play();

    private static void PlayNamed(string name) => GameObject.Find(name)?.GetComponent<AudioSource>()?.Play();

    private static void StopNamed(string name) => GameObject.Find(name)?.GetComponent<AudioSource>()?.Stop();

    public IEnumerator Adding_item()
    {
        Milk.Alive()?.Transform.TweenLocalRotate(new Vector3(0, 0, 70), 0.1f);
        yield return new WaitForSeconds(0.2f);
        milk_particles.Alive()?.Play();
        PlayNamed("milk_sound");
        rotation_icon.Alive()?.SetActive(false);
        yield return new WaitForSeconds(1f);
        milk_in_bowl.Alive()?.Transform.TweenScale(Vector3.One, 2f);
        milk_particles.Alive()?.Stop();
        yield return new WaitForSeconds(2f);
        StopNamed("milk_sound");
        cheak = false;
        TriggerAreas.SetPicture(Milk_powder, false);
        SendOff(Milk);
        Milk.Alive()?.Transform.TweenLocalRotate(Vector3.Zero, 0.1f);
        MakeAvailable(butter);
        touch_cheak = false;
        PlayOwnSound(butter_holder);
    }

    public IEnumerator Adding_suger()
    {
        suger.Alive()?.Transform.TweenLocalRotate(new Vector3(0, 0, 70), 0.1f);
        sugerParticles.Alive()?.Play();
        PlayNamed("addsugr");
        TriggerAreas.SetPicture(Milk_powder, true);
        rotation_icon.Alive()?.SetActive(false);
        suger_in_bowl.Alive()?.Transform.TweenScale(Vector3.One, 6f);
        yield return new WaitForSeconds(2f);
        sugerParticles.Alive()?.Stop();
        StopNamed("addsugr");
        SendOff(suger);
        suger.Alive()?.Transform.TweenLocalRotate(Vector3.Zero, 0.1f);
        MakeAvailable(flour_spone);
        touch_cheak = false;
        PlayOwnSound(suger);
    }

    public IEnumerator Adding_flour()
    {
        flour_particle.Alive()?.Play();
        spone_suger.Alive()?.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1), 4f);
        PlayNamed("addsugr");
        yield return new WaitForSeconds(1f);
        TriggerAreas.SetPicture(flour_in_bowl, true);
        flour_in_bowl.Alive()?.Transform.TweenScale(Vector3.One, 2f);
        yield return new WaitForSeconds(1f);
        flour_particle.Alive()?.Stop();
        StopNamed("addsugr");
        SendOff(flour, 0.5f);
        yield return new WaitForSeconds(0.5f);
        MakeAvailable(furite);
        cheak = false;
    }

    public IEnumerator Adding_BakingPowder()
    {
        furite.Alive()?.Transform.TweenLocalRotate(new Vector3(0, 0, 70), 0.1f);
        powder_particle.Alive()?.Play();
        PlayNamed("addsugr");
        yield return new WaitForSeconds(1f);
        rotation_icon.Alive()?.SetActive(false);
        TriggerAreas.SetPicture(fruite_in_bowl, true);
        fruite_in_bowl.Alive()?.Transform.TweenScale(Vector3.One, 4f);
        yield return new WaitForSeconds(2f);
        powder_particle.Alive()?.Stop();
        StopNamed("addsugr");
        SendOff(furite);
        furite.Alive()?.Transform.TweenLocalRotate(Vector3.Zero, 0.1f);
        touch_cheak = false;
        StartCoroutine(After_Fruite());
    }

    public IEnumerator After_Fruite()
    {
        belander.Alive()?.Transform.TweenLocalMove(CupcakeMixingLayout.BlenderBeside, 1f).SetEase(Ease.InOutBounce);
        yield return new WaitForSeconds(1f);
        if (hand2.Alive() is { } h)
        {
            h.SetActive(true);
            HintHands.Show(h, true);
        }

        // The cracked eggs lie on the bowl: from now on a press there is meant for the bowl, not for an egg.
        foreach (var egg in eggs)
        {
            TriggerAreas.Set(egg, false);
        }

        if (bowl.Alive() is { } b && b.GetComponent<cupcake_Drag>() is null)
        {
            b.AddComponent<cupcake_Drag>();
        }
    }
}
