using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A piece swiped off a food (a stalk, leaves, a strip of peel): it follows the finger and never springs back.
/// Each drag frame in which it really moved runs the kind's own step (<see cref="Swiped"/>); the first such frame
/// also counts the piece once in its kind's class-wide count (<see cref="Counter"/>), however far it travels. A
/// press without movement does nothing. <see cref="FlyAway"/> plays the removal of the piece's stand-in.
/// <code>
/// public sealed class Leaf_Swipe : SwipePiece
/// {
///     private static readonly RunSlot&lt;int&gt; s_count = new(0);
///     protected override RunSlot&lt;int&gt; Counter => s_count;
///     protected override IEnumerator Swiped() { ... yield break; }
/// }
/// </code>
/// </summary>
public abstract class SwipePiece : DragBase
{
    /// <summary>The removal animation of this piece: a stand-in shown when it is swiped.</summary>
    public GameObject? Anim_Object;

    private bool moving;
    private bool count_bool = true;
    private Vector3 Cpos;
    private bool _stepRunning;

    // Swiped off by the finger: the swipe is the step.
    protected override bool CarriedByTaps => false;

    /// <summary>The kind's class-wide count of pieces swiped.</summary>
    protected abstract RunSlot<int> Counter { get; }

    /// <summary>Pieces of this kind swiped so far.</summary>
    public int Active_Next_Btn_Count
    {
        get => Counter.Value;
        set => Counter.Value = value;
    }

    /// <summary>Whether the piece moved at the last drag frame.</summary>
    public bool Moving => moving;

    /// <summary>Whether this piece has been counted.</summary>
    public bool Counted => !count_bool;

    protected override void Start()
    {
        count_bool = true;
        Cpos = Transform.LocalPosition;
        SceneStarted();
    }

    /// <summary>The kind's own reset at its scene's start.</summary>
    protected virtual void SceneStarted()
    {
    }

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
    }

    protected override void Drag(PointerEvent e)
    {
        if (FollowsFinger)
        {
            FollowPointer(e);
        }

        moving = false;
        var moved = FollowsFinger ? Vector3.DistanceSquared(Transform.LocalPosition, Cpos) >= 1e-10f : e.ScreenDelta.LengthSquared() > 0;
        if (!moved)
        {
            RaiseMove();
            return;
        }

        Cpos = Transform.LocalPosition;
        moving = true;
        var first = count_bool;
        if (count_bool)
        {
            Active_Next_Btn_Count++;
            count_bool = false;
        }

        if (!_stepRunning)
        {
            StartCoroutine(RunStep(first));
        }
    }

    protected override void Release(PointerEvent e) => RaiseUp();

    /// <summary>Whether the piece still follows the finger (a piece already dropping away does not).</summary>
    protected virtual bool FollowsFinger => true;

    // One step at a time: a long swipe does not stack the kind's waits on top of each other.
    private IEnumerator RunStep(bool first)
    {
        _stepRunning = true;
        yield return Swiped(first);
        _stepRunning = false;
        RaiseMove();
    }

    /// <summary>The kind's own step, run when the piece moved; <paramref name="first"/> on the frame it was counted.</summary>
    protected abstract IEnumerator Swiped(bool first);

    /// <summary>Hides the piece's picture and sends its stand-in flying off the food and fading.</summary>
    protected void FlyAway(Vector3 by, float seconds = 0.7f)
    {
        TriggerAreas.SetPicture(GameObject, false);
        if (Anim_Object.Alive() is not { } anim)
        {
            return;
        }

        anim.Transform.Position = Transform.Position;
        anim.SetActive(true);
        anim.Transform.TweenLocalMove(anim.Transform.LocalPosition + by, seconds).SetEase(Ease.InQuad);
        anim.Transform.TweenRotate(new Vector3(0, 0, by.X >= 0 ? -160 : 160), seconds);
        anim.Transform.TweenScale(Vector3.Zero, seconds).SetEase(Ease.InQuad).OnComplete(() => anim.Alive()?.SetActive(false));
    }
}
