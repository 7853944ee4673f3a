using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A move set up in the scene: after a delay, glide to a local position (and back, over and over, with ping-pong).</summary>
public sealed class Do_Move_Helper : Component
{
    public bool Ping_Pong;
    public float time = 1f;
    public float Delay;
    public Vector3 Item_Move;

    protected override void Start() => StartCoroutine(Move());

    private IEnumerator Move()
    {
        yield return new WaitForSeconds(Delay);
        var tween = Transform.TweenLocalMove(Item_Move, time).SetEase(Ease.Linear);
        if (Ping_Pong)
        {
            tween.SetLoops(-1, LoopType.Yoyo);
        }
    }
}
