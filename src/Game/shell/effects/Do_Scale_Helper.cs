using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A scale set up in the scene: after a delay, grow or shrink to a local scale (and back, over and over, with ping-pong).</summary>
public sealed class Do_Scale_Helper : Component
{
    public bool Ping_Pong;
    public float time = 1f;
    public float Delay;
    public Vector3 Item_Scale = Vector3.One;

    protected override void Start() => StartCoroutine(Scale());

    private IEnumerator Scale()
    {
        yield return new WaitForSeconds(Delay);
        var tween = Transform.TweenScale(Item_Scale, time).SetEase(Ease.Linear);
        if (Ping_Pong)
        {
            tween.SetLoops(-1, LoopType.Yoyo);
        }
    }
}
