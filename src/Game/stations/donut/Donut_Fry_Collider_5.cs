/*
 * Settles a fried ring on the tray and, when the shared static count reaches two, reveals the
 * fryer's next button; Donut_Making_5 zeroes that count at its start and, as a ring's bar fills,
 * enables this component and gives the ring a new drag.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A fried ring, movable once its bar has ended: dropped on the tray it rests there; the second shows next.</summary>
public sealed class Donut_Fry_Collider_5 : Component
{
    private static readonly RunSlot<int> s_count = new();

    /// <summary>Rings on the tray.</summary>
    public static int count { get => s_count.Value; set => s_count.Value = value; }

    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public float pose_x;
    public float pose_y;

    private bool _taken;

    protected override void OnTriggerEnter(Collider other)
    {
        // Donut_Collider_5 destroys the raw ring's drag and a new one comes only when its bar
        // fills, so a null DragBase means the ring may not be lifted yet.
        if (_taken || !Enabled || GameObject.Name != _Game_Object || other.GameObject.Name != _Col_Game_Object || GetComponent<DragBase>() is null)
        {
            return;
        }

        _taken = true;
        StartCoroutine(Lay());
    }

    private IEnumerator Lay()
    {
        count++;
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        Transform.TweenMove(new Vector3(pose_x, pose_y, 0), 0.5f);
        if (Donut_Making_5._inst is { } fryer)
        {
            HintHands.Show(fryer.Hand_Fry_Donut, false);
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
        yield return new WaitForSeconds(0.5f);
        // Read after the slide: a ring lying alone sees 1 and stops here.
        if (count == 2 && Donut_Making_5._inst is { } main)
        {
            Log.Info("Next_Btn");
            StationKit.Reveal(main.Next_Btn);
            SoundManager_Own.Instance.Alive()?.New_P_Confetty();
        }
    }
}
