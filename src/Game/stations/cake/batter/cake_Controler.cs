using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using L = SprinkleStreet.Game.CakeMixingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// The mixing scene "cake_mixing": the ingredients slide onto the table, then come one at a time into the bowl
/// (milk, butter, egg, sugar, flour, the cake's fruit); the milk and the sugar pour by themselves. Then the blender
/// comes in and the bowl goes onto it. The controller keeps the pour flags and runs the pour sequences.
/// </summary>
public sealed class cake_Controler : BatterTable
{
    public const string BakingScene = CakeBakingScene.Name;

    private static readonly RunSlot<cake_Controler?> s_Instance = new();

    public static cake_Controler? Instance
    {
        get => s_Instance.Value;
        set => s_Instance.Value = value;
    }

    public GameObject? fruitPlate;
    public GameObject? im;
    public List<Sprite> fruite_sprites = [];
    public AudioSource? winaudio;
    public GameObject? spone_inner;

    /// <summary>A small sparkle over the bowl each time an ingredient is in; optional.</summary>
    public ParticleSystem? bowl_sparkle;

    /// <summary>Set once every ingredient stands on the table (the pick-up hint waits for it).</summary>
    public bool TableReady { get; private set; }

    protected override void Awake()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        AdsManager.Instance.Alive()?.ShowInterstitial(["CakeControl"]);
        if (Instance.Alive() is { } live && !ReferenceEquals(live, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        if (StepFields.Entry(fruite_sprites, cake_selection_script.cake_value, "cake fruit") is { } fruit)
        {
            foreach (var target in new[] { furite, fruite_in_bowl, im })
            {
                if (target.Alive()?.GetComponent<SpriteRenderer>() is { } sr)
                {
                    sr.Sprite = fruit;
                }
            }
        }
    }

    protected override void Start()
    {
        // The fruit-is-in flag is class-wide: a bowl from an earlier cake must not show the blender hint early.
        ingirident_animation.hand_cheak = false;
        ResetPourFlags();
        StartCoroutine(Making_scene());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Bound to the next button.</summary>
    public void Next()
    {
        SceneManager.LoadSceneAsync(BakingScene);
        Sound_Effect.Find()?.Click_SoundPlay();
    }

    public IEnumerator Making_scene()
    {
        yield return new WaitForSeconds(0.5f);
        var places = new (GameObject? Item, Vector3 To)[]
        {
            (flour, L.FlourBag), (suger, L.SugarJar), (butter_holder, L.ButterDish),
            (eggs_holder, L.EggBox), (fruitPlate, L.FruitPlate), (Milk, L.Milk),
        };
        foreach (var (item, to) in places)
        {
            item.Alive()?.Transform.TweenLocalMove(to, 0.5f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(0.5f);
        }

        StationStage.PlaySound(GameObject);
        TableReady = true;
    }

    /// <summary>The milk's pour: it tips over the bowl, the milk runs in, and the butter is next.</summary>
    public IEnumerator Adding_item()
    {
        if (cheak && !touch_cheak)
        {
            yield break;
        }

        Milk.Alive()?.Transform.TweenLocalRotate(new Vector3(0, 0, 70), 0.1f);
        yield return new WaitForSeconds(0.2f);
        milk_particles.Alive()?.Play();
        StationStage.PlaySound(GameObject.Find("milk_sound"));
        rotation_icon.Alive()?.SetActive(false);
        yield return new WaitForSeconds(1f);
        milk_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1, 1, 1), 2f);
        milk_particles.Alive()?.Stop();
        yield return new WaitForSeconds(1f);
        StationStage.StopSound(GameObject.Find("milk_sound"));
        TriggerAreas.SetPicture(Milk_powder, false);
        SendOff(Milk);
        Milk.Alive()?.Transform.TweenLocalRotate(Vector3.Zero, 0.1f);
        MakeAvailable(butter);
        touch_cheak = false;
        StationStage.PlaySound(butter_holder);
    }

    /// <summary>The sugar's pour; a second start while it runs (the tilt or a tap) finds the flags against it.</summary>
    public IEnumerator Adding_suger()
    {
        if (!cheak && touch_cheak)
        {
            yield break;
        }

        suger.Alive()?.Transform.TweenLocalRotate(new Vector3(0, 0, 70), 0.1f);
        sugerParticles.Alive()?.Play();
        StationStage.PlaySound(GameObject.Find("addsugr"));
        TriggerAreas.SetPicture(Milk_powder, true);
        rotation_icon.Alive()?.SetActive(false);
        suger_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1, 1, 1), 6f);
        yield return new WaitForSeconds(2f);
        sugerParticles.Alive()?.Stop();
        StationStage.StopSound(GameObject.Find("addsugr"));
        SendOff(suger);
        suger.Alive()?.Transform.TweenLocalRotate(Vector3.Zero, 0.1f);
        MakeAvailable(flour_spone);
        cheak = false;
        StationStage.PlaySound(suger);
    }

    public IEnumerator Adding_flour()
    {
        flour_particle.Alive()?.Play();
        spone_suger.Alive()?.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1), 3f);
        StationStage.PlaySound(GameObject.Find("addsugr"));
        yield return new WaitForSeconds(1f);
        TriggerAreas.SetPicture(flour_in_bowl, true);
        flour_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1, 1, 1), 3f);
        yield return new WaitForSeconds(1f);
        flour_particle.Alive()?.Stop();
        StationStage.StopSound(GameObject.Find("addsugr"));
        flour.Alive()?.Transform.TweenLocalMove(L.SentOff, 0.5f);
        yield return new WaitForSeconds(0.5f);
        MakeAvailable(furite);
        StationStage.PlaySound(fruitPlate);
    }

    /// <summary>After the fruit: the blender bounces in and the bowl can be carried to it.</summary>
    public IEnumerator After_Fruite()
    {
        bowl_sparkle.Alive()?.Play();
        belander.Alive()?.Transform.TweenLocalMove(L.BlenderWaits, 1f).SetEase(Ease.InOutBounce);
        yield return new WaitForSeconds(1f);
        TriggerAreas.SetPicture(hand2, true);
        if (bowl.Alive() is { } b && b.GetComponent<cake_Drag>() is null)
        {
            b.AddComponent<cake_Drag>();
        }
    }

    /// <summary>Makes an item ready to use (its pulse and its trigger area come on), with a sparkle over the bowl.</summary>
    public void MakeAvailable(GameObject? item)
    {
        if (ReadyForUse(item))
        {
            bowl_sparkle.Alive()?.Play();
        }
    }

    /// <summary>Sends a finished item off the table with a 1 s glide.</summary>
    public static void SendOff(GameObject? item) => item.Alive()?.Transform.TweenLocalMove(L.SentOff, 1f);
}
