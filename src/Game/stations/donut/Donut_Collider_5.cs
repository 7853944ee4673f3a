using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A raw ring: dropped in the fryer it lies in the bubbling oil, hums while it fries and turns golden as its own bar
/// fills (the bar named by <see cref="count_loading"/>); at the bar's end it can be taken to the tray.
/// </summary>
public sealed class Donut_Collider_5 : Component
{
    public const float FrySeconds = 6.1f;

    private static readonly RunSlot<int> s_count = new();

    /// <summary>Raw rings put in the fryer (back to 0 with the second).</summary>
    public static int count { get => s_count.Value; set => s_count.Value = value; }

    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public float pose_x;
    public float pose_y;

    /// <summary>The golden ring laid over the raw one, fading in while it fries.</summary>
    public SpriteRenderer? Active_Item;
    public GameObject? Hand_Simple_Donut;
    public int count_loading;
    public AudioSource? Fry_s;
    public ParticleSystem? Next;
    public bool is_Fry;

    private bool _taken;

    protected override void Start()
    {
        is_Fry = false;
        count = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_taken || GameObject.Name != _Game_Object || other.GameObject.Name != _Col_Game_Object)
        {
            return;
        }

        _taken = true;
        StartCoroutine(Fry());
    }

    private IEnumerator Fry()
    {
        count++;
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        Transform.TweenMove(new Vector3(pose_x, pose_y, 0), 0.5f);
        Fry_s.Alive()?.Play();
        is_Fry = true;
        HapticLoop.Start(this, () => is_Fry, 15, () => Next.Alive()?.Play());
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        if (count >= 2)
        {
            HintHands.Show(Hand_Simple_Donut, false);
            count = 0;
        }

        var bar = Donut_Making_5._inst?.Bar(count_loading);
        bar.Alive()?.loading_Bar.Alive()?.SetActive(true);
        if (bar.Alive() is { } b)
        {
            b.Filling = true;
        }

        yield return new WaitForSeconds(0.5f);
        if (Active_Item.Alive() is { } golden)
        {
            golden.Enabled = true;
            golden.Color = golden.Color with { A = 0 };
            golden.TweenFade(1f, FrySeconds);
        }

        yield return new WaitForSeconds(FrySeconds);
        Fry_s.Alive()?.Stop();
        is_Fry = false;
    }
}
