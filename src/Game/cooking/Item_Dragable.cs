using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An item that goes into the parcel box. It does not move by itself (give it a drag too, e.g.
/// <see cref="DragBag"/>): it lifts the item above the others while held, and when its 2D area touches the box
/// (tagged "Player") counts it in (<see cref="PackingCounter"/>), shows <c>Nextobject</c> with a hop, plays the
/// drag sound, and at the seventh item shows the next button with a sparkle. The item is gone a frame later.
/// A "Plate" keeps its own drawing order.
/// </summary>
public sealed class Item_Dragable : Component
{
    /// <summary>The tag of the box's drop area.</summary>
    public const string BoxTag = "Player";

    private const int RestOrder = 20;
    private const int HeldOrder = 50;

    private int SortingOrderCustom;
    private bool _dropped;

    public GameObject? Nextobject;
    public ParticleSystem? hit;

    protected override void Start() => SortingOrderCustom = RestOrder;

    protected override void OnPointerDown(PointerEvent e)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (GameObject.Name == "Plate")
        {
            SortingOrderCustom = sprite?.SortingOrder ?? SortingOrderCustom;
            return;
        }

        SortingOrderCustom = RestOrder;
        if (sprite is not null)
        {
            sprite.SortingOrder = HeldOrder;
        }

        if (GameObject.Name == "Box")
        {
            SetChildOrder(0, 55);
            SetChildOrder(1, 60);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = SortingOrderCustom;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_dropped || !other.CompareTag(BoxTag))
        {
            return;
        }

        _dropped = true;
        var counter = PackingCounter.Controller.Live;
        if (counter is not null)
        {
            counter.PackingCount++;
            counter.Hand.Alive()?.SetActive(false);
        }

        if (Nextobject.Alive() is { } next)
        {
            next.SetActive(true);
            next.Transform.TweenLocalJump(next.Transform.LocalPosition, 2f, 1, 0.8f);
        }

        var sound = Sound_Effect.Find();
        sound.Alive()?.Drag_SoundPlay();
        if (counter is not null && counter.PackingCount == PackingCounter.FullCount)
        {
            counter.NextbtnCounter.Alive()?.SetActive(true);
            sound.Alive()?.effect_SoundPlay();
            hit.Alive()?.Play();
        }

        StartCoroutine(GoneNextFrame());
    }

    private IEnumerator GoneNextFrame()
    {
        yield return null;
        Destroy(GameObject);
    }

    private void SetChildOrder(int index, int order)
    {
        if (index < Transform.ChildCount && Transform.GetChild(index).GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = order;
        }
    }
}
