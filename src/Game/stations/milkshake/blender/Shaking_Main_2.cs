/*
 * Takes the blender scene from the first pour to the blended shake. SceneStarted settles which
 * machine is used, then StartPour turns a pour's name into one of three coroutines. Each waits on
 * PourController.Begins, plays its particles and sound and moves its item away; milk then brings
 * in the jug, and water brings in the sugar. The end of the sugar pour readies the button or the
 * handle, depending on _machine. From then on the two button methods start and stop shake, bar and
 * motor together, while is_Mixer, shared with Update, tells the haptic loop how long to run.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The blender scene: three scoops of ice cream, three fruit pieces and three ice cubes go into the jug, then milk,
/// water and sugar are poured, then the chosen machine runs until its bar is full. Each step brings in the next
/// item with its spoken prompt and hint hand.
/// </summary>
public sealed class Shaking_Main_2 : StationController<Shaking_Main_2>, IPourController
{
    public GameObject? Machine_Btn;
    public GameObject? Machine_Handle;
    public List<GameObject> Fruits_In_Plate = [];
    public List<GameObject> Ice_Array = [];
    public GameObject? Milk_Pack;
    public GameObject? Milk_Particle;
    public GameObject? Milk_in_Jug;
    public GameObject? Jug_Main;
    public GameObject? Jug_coll;
    public GameObject? Water_Particle;
    public GameObject? Water_In_Blender;
    public GameObject? Water_Full_In_Jug;
    public GameObject? Water_Half_In_Jug;
    public GameObject? Sugar_Main;
    public GameObject? Sugar_Coll;
    public GameObject? Sugar_Layer_in_Blenbder;
    public GameObject? Sugar_Particle;
    public bool till_check;
    public GameObject? till_indication;
    public GameObject? Hand_Main;
    public GameObject? Hand_Indi_Red;
    public GameObject? Hand_Indi_Handle;
    public GameObject? Handle_BoxCollider;
    public List<GameObject> Shake_Anim = [];
    public GameObject? Machine_Off_btn;
    public GameObject? Machine_Btn_Cap;
    public GameObject? Machine_Handle_Cap;
    public GameObject? Loading_Bar;
    public AnimatedBar? Loading_Bar_Front;
    public GameObject? milk_s;
    public GameObject? water_s;
    public GameObject? sugar_s;
    public GameObject? machine_btn_s;
    public GameObject? Add_Fruits;
    public GameObject? Add_Ice;
    public GameObject? Add_Milk;
    public GameObject? Add_Water;
    public GameObject? Add_Sugar;
    public GameObject? plz_push_machine_btn;
    public GameObject? plz_Rotate_handle;
    public GameObject? Next_Btn;
    /// <summary>
    /// Slots 0 and 1 win over slot 2: Update hides the third hand while either of the others is
    /// showing. It reads all three by index, so the array needs at least three entries, though any
    /// of them may be null.
    /// </summary>
    public GameObject?[] HandShake = new GameObject?[3];
    /// <summary>
    /// True while the device should buzz for the push button. The haptic loop reads it through a
    /// lambda, so clearing the field is how Update and the button's release tell it to stop.
    /// </summary>
    public bool is_Mixer;

    /// <summary>The hands of the later pours, each shown when its item has come in.</summary>
    public GameObject? Water_Hand;
    public GameObject? Sugar_Hand;

    /// <summary>
    /// 1 is the push button and 2 the handle. It is copied once in SceneStarted, so a later change
    /// of _G_Machine does not affect a visit already under way.
    /// </summary>
    private int _machine;

    /// <summary>
    /// The interface asks for properties while the scene is wired through public fields, so this
    /// and the next member only forward to the fields of the same name.
    /// </summary>
    bool IPourController.till_check
    {
        get => till_check;
        set => till_check = value;
    }

    GameObject? IPourController.till_indication => till_indication;

    /// <summary>The machine this visit uses: the choice, or the push-button blender when none fits.</summary>
    public int Machine => _machine;

    protected override void SceneStarted()
    {
        var gm = GameManager.Instance;
        gm.loading_task = 1;
        gm.loading_count = 0;
        StepFields.Chosen(Fruits_In_Plate, gm._G_Fruits, "fruit plate").Alive()?.SetActive(true);
        _machine = gm._G_Machine;
        if (_machine is not (1 or 2))
        {
            // Reached without a machine choice (after the home button): blend with the button rather than stop after the sugar.
            Log.Warning($"milkshake: machine {_machine} was not chosen; using the push-button blender");
            _machine = 1;
        }

        // By now _machine is 1 or 2, so exactly one of the two controls is switched on. A stored
        // choice of 0, for example, has become 1 and shows the button.
        Machine_Btn.Alive()?.SetActive(_machine == 1);
        Machine_Handle.Alive()?.SetActive(_machine == 2);
        Next_Btn.Alive()?.SetActive(false);
        AdsManager.Instance.Alive()?.ShowInterstitial(["Shakmain2"]);
    }

    protected override void Update()
    {
        if (HandShake[2].Alive() is { } third && (HandShake[0].Alive() is { ActiveInHierarchy: true } || HandShake[1].Alive() is { ActiveInHierarchy: true }))
        {
            third.SetActive(false);
        }

        // Only the buzzing ends at 0.9; the bar's Enabled is left alone, so it can go on filling
        // to the end while the button is held.
        if (is_Mixer && Loading_Bar_Front.Alive() is { Progress: >= 0.9f })
        {
            is_Mixer = false;
            Log.Info("False");
        }
    }

    /// <summary>
    /// True means the pour has started, not that it has finished. Names must match exactly,
    /// including case; any other name starts nothing and returns false.
    /// </summary>
    public bool StartPour(string pour)
    {
        IEnumerator? sequence = pour switch
        {
            "Milk_Fill" => Milk_Fill(),
            "Water_Fill" => Water_Fill(),
            "Sugar_Fill" => Sugar_Fill(),
            _ => null,
        };
        if (sequence is null)
        {
            return false;
        }

        StartCoroutine(sequence);
        return true;
    }

    /// <summary>
    /// After Begins the steps add up to about 7 seconds (1.15 + 3.01 + 1.01 + 1.01 + 0.9). Each
    /// wait slightly outlasts the tween before it, so turning upright and sliding away never
    /// overlap; keep the pairs in step when changing a duration.
    /// </summary>
    private IEnumerator Milk_Fill()
    {
        yield return PourController.Begins(this);
        Milk_Particle.Alive()?.SetActive(true);
        Turn(Milk_Pack, 90);
        yield return new WaitForSeconds(1.15f);
        Milk_in_Jug.Alive()?.Transform.TweenScale(Vector3.One, 2f);
        StationStage.PlaySound(milk_s);
        // The milk reaches full size after 2 seconds, so the stream and its sound run about a
        // second longer before they stop.
        yield return new WaitForSeconds(3.01f);
        StationStage.StopSound(milk_s);
        Milk_Particle.Alive()?.SetActive(false);
        Milk_Pack.Alive()?.Transform.TweenRotate(Vector3.Zero, 1f);
        yield return new WaitForSeconds(1.01f);
        Milk_Pack.Alive()?.Transform.TweenLocalMoveX(BlenderLayout.AwayX, 1f);
        yield return new WaitForSeconds(1.01f);
        Jug_Main.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 1f);
        // Shorter than the jug's one-second move, so the prompt and hand come just as the jug
        // arrives.
        yield return new WaitForSeconds(0.9f);
        StationStage.PlaySound(Add_Water);
        HintHands.Show(Water_Hand ?? Hand_Main, true);
    }

    private IEnumerator Water_Fill()
    {
        yield return PourController.Begins(this);
        Water_Particle.Alive()?.SetActive(true);
        Turn(Jug_coll, 80);
        yield return new WaitForSeconds(1.01f);
        // The full and half pictures are swapped as the blender's water starts to rise, so the jug
        // is seen to empty while the level grows over 4 seconds.
        Water_Full_In_Jug.Alive()?.SetActive(false);
        Water_Half_In_Jug.Alive()?.SetActive(true);
        Water_In_Blender.Alive()?.Transform.TweenScale(Vector3.One, 4f);
        StationStage.PlaySound(water_s);
        yield return new WaitForSeconds(5.01f);
        StationStage.StopSound(water_s);
        Water_Particle.Alive()?.SetActive(false);
        Jug_coll.Alive()?.Transform.TweenRotate(Vector3.Zero, 1f);
        yield return new WaitForSeconds(1.01f);
        Jug_coll.Alive()?.Transform.TweenLocalMoveX(BlenderLayout.AwayX, 1f);
        yield return new WaitForSeconds(1.01f);
        Sugar_Main.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 1f);
        yield return new WaitForSeconds(0.9f);
        StationStage.PlaySound(Add_Sugar);
        HintHands.Show(Sugar_Hand ?? Hand_Main, true);
    }

    private IEnumerator Sugar_Fill()
    {
        yield return PourController.Begins(this);
        Sugar_Particle.Alive()?.SetActive(true);
        yield return new WaitForSeconds(1.01f);
        Sugar_Layer_in_Blenbder.Alive()?.Transform.TweenScale(Vector3.One, 2f);
        StationStage.PlaySound(sugar_s);
        yield return new WaitForSeconds(2.01f);
        StationStage.StopSound(sugar_s);
        Sugar_Particle.Alive()?.SetActive(false);
        Sugar_Coll.Alive()?.Transform.TweenRotate(Vector3.Zero, 1f);
        yield return new WaitForSeconds(1.01f);
        Sugar_Coll.Alive()?.Transform.TweenLocalMoveX(BlenderLayout.AwayX, 1f);
        yield return new WaitForSeconds(1.01f);
        // The wait before this one covers the slide away; this one adds a second's pause before
        // the machine's prompt.
        yield return new WaitForSeconds(1.01f);
        if (_machine == 1)
        {
            StationStage.PlaySound(plz_push_machine_btn);
            HintHands.Show(Hand_Indi_Red, true);
            // The button becomes usable only as the last pour ends. If the object is gone or has
            // no HoldButton, the step is skipped and the cap still moves.
            if (Machine_Off_btn.Alive()?.GetComponent<HoldButton>() is { } button)
            {
                button.Interactable = true;
            }

            Machine_Btn_Cap.Alive()?.Transform.TweenLocalMove(BlenderLayout.LidOn, 1f).SetEase(Ease.InOutBounce);
        }
        else
        {
            StationStage.PlaySound(plz_Rotate_handle);
            HintHands.Show(Hand_Indi_Handle, true);
            StationStage.Area(Handle_BoxCollider, true);
            Machine_Handle_Cap.Alive()?.Transform.TweenLocalMove(BlenderLayout.LidOn, 1f).SetEase(Ease.InOutBounce);
        }

        Loading_Bar.Alive()?.SetActive(true);
    }

    /// <summary>
    /// Sets the tilt at once, with no tween, unlike the one-second turn back to upright in the
    /// pours. A missing item is ignored.
    /// </summary>
    private static void Turn(GameObject? item, float z)
    {
        if (item.Alive() is { } live)
        {
            live.Transform.EulerAngles = new Vector3(0, 0, z);
        }
    }

    /// <summary>
    /// Looked up again on each use from the current fruit choice, so press and release act on the
    /// same jug as long as _G_Fruits does not change between them.
    /// </summary>
    private GameObject? Shake => StepFields.Chosen(Shake_Anim, GameManager.Instance._G_Fruits, "shake");

    /// <summary>The blender button goes down: the jug churns, the bar fills, the motor hums (and buzzes until the bar is nearly full).</summary>
    public void Blender_On_Btn_Down()
    {
        Shake.Alive()?.SetActive(true);
        JugShake.Run(Shake, true);
        TriggerAreas.SetPicture(Machine_Off_btn, false);
        HintHands.Show(Hand_Indi_Red, false);
        if (Loading_Bar_Front.Alive() is { } bar)
        {
            bar.Enabled = true;
        }

        StationStage.PlaySound(machine_btn_s);
        // Buzzing begins only below 0.7 but, once begun, lasts until Update sees 0.9. Pressed at
        // 0.65 it buzzes up to 0.9; pressed at 0.75 the bar fills and the motor sounds without it.
        if (Loading_Bar_Front.Alive() is { Progress: < 0.7f })
        {
            is_Mixer = true;
            HapticLoop.Start(this, () => is_Mixer);
        }
    }

    /// <summary>The button comes up: everything pauses where it is.</summary>
    public void Blender_On_Btn_Up()
    {
        is_Mixer = false;
        JugShake.Run(Shake, false);
        TriggerAreas.SetPicture(Machine_Off_btn, true);
        // The hint returns only while the next button is not showing, so it does not call the
        // player back to a finished blend. A missing next button also counts as not showing.
        if (Next_Btn.Alive() is not { ActiveSelf: true })
        {
            HintHands.Show(Hand_Indi_Red, true);
        }

        if (Loading_Bar_Front.Alive() is { } bar)
        {
            // Disabling the bar rather than resetting it keeps its progress for the next press.
            bar.Enabled = false;
        }

        StationStage.StopSound(machine_btn_s);
    }
}
