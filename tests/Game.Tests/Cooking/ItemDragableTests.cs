/*
 * Packs treats into a tagged box and watches what Item_Dragable does on contact and to drawing
 * order. Parcel lays out the box, the parcel counter, the sparkle and a row of treats; DropIntoBox
 * carries one treat to the box and leaves the finger down, so the caller must release before the
 * next. The order test builds its own two items, because it needs different starting orders and
 * child pictures.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class ItemDragableTests
{
    /// <summary>
    /// Numbers start at 1, so treat 1 lies at X -4.3 and treat 8 at 4.1. The 1.2 spacing is wider
    /// than the 0.8 colliders, so a press at a slot meets one treat.
    /// </summary>
    private static Vector2 Slot(int i) => new(-5.5f + (i * 1.2f), -2.5f);

    private GameHost Parcel(int items) => CookingBench.Open(() =>
    {
        var box = new GameObject("Parcel_Box") { Tag = Item_Dragable.BoxTag };
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1.5f);
        box.AddComponent<Rigidbody2D>();

        var next = new GameObject("NextbtnCounter");
        next.SetActive(false);
        var hand = new GameObject("Box_Hand");
        var parcel = new GameObject("Parcel").AddComponent<TestParcel>();
        (parcel.NextbtnCounter, parcel.Hand) = (next, hand);

        // The sparkle does not start by itself, so IsPlaying means that a drop started it; five
        // seconds keeps it running until the check.
        var sparkle = new GameObject("Sparkle").AddComponent<ParticleSystem>();
        sparkle.PlayOnAwake = false;
        sparkle.Duration = 5f;

        for (var i = 1; i <= items; i++)
        {
            // Starts hidden, so seeing it later proves that its own treat was packed.
            var shown = new GameObject($"Shown_{i}");
            shown.SetActive(false);
            var go = new GameObject($"Treat_{i}");
            go.Transform.Position = new Vector3(Slot(i), 0f);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            go.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("coin");
            go.AddComponent<DragBag>();
            var item = go.AddComponent<Item_Dragable>();
            item.Nextobject = shown;
            item.hit = sparkle;
        }
    });

    private static void DropIntoBox(GameHost host, int i)
    {
        host.PressAt(Slot(i).X, Slot(i).Y);
        host.DragTo(0f, 2f);
        // Two more frames let the contact with the box be handled while the treat is still held.
        host.Step(2);
    }

    [Fact]
    public void The_seventh_item_in_the_box_shows_the_next_button_once_and_the_eighth_neither_shows_it_again_nor_replays_the_sparkle()
    {
        using var host = Parcel(8);
        var parcel = host.Get("Parcel").GetComponent<TestParcel>()!;
        var sparkle = host.Get("Sparkle").GetComponent<ParticleSystem>()!;

        for (var i = 1; i <= 6; i++)
        {
            DropIntoBox(host, i);
            host.Release();
            Assert.Null(host.Find($"Treat_{i}"));
            Assert.True(host.Shown($"Shown_{i}"));
        }

        // Six is one short of the number that brings the button, so the hand has gone but nothing
        // else has been set off.
        Assert.Equal(6, parcel.PackingCount);
        Assert.False(host.Shown("Box_Hand"));
        Assert.False(host.Shown("NextbtnCounter"));
        Assert.False(sparkle.IsPlaying);

        DropIntoBox(host, 7);
        host.Release();
        Assert.Equal(7, parcel.PackingCount);
        Assert.True(host.Shown("NextbtnCounter"));
        Assert.True(sparkle.IsPlaying);

        // The player moves on: the button is put away and the sparkle is over.
        host.Get("NextbtnCounter").SetActive(false);
        // Both signals are put back to off, so a repeat by the eighth treat would be seen.
        sparkle.Stop(clear: true);
        DropIntoBox(host, 8);
        host.Release();

        Assert.Equal(8, parcel.PackingCount);
        Assert.False(host.Shown("NextbtnCounter"));
        Assert.False(sparkle.IsPlaying);
        Assert.True(host.Shown("Shown_8"));
    }

    [Fact]
    public void An_item_is_raised_while_held_and_rests_at_20_but_a_plate_returns_to_its_own_order()
    {
        using var host = CookingBench.Open(() =>
        {
            var plate = CookingBench.Item<DragBag>("Plate", new Vector3(-3f, 0f, 0f), order: 7);
            plate.AddComponent<Item_Dragable>();
            var box = CookingBench.Item<DragBag>("Box", new Vector3(3f, 0f, 0f), order: 3);
            box.AddComponent<Item_Dragable>();
            for (var i = 0; i < 2; i++)
            {
                // Child pictures start at order 1, far from the values expected later, so a change
                // cannot be missed.
                new GameObject($"Flap_{i}", box.Transform).AddComponent<SpriteRenderer>().SortingOrder = 1;
            }
        });
        int Order(string name) => host.Get(name).GetComponent<SpriteRenderer>()!.SortingOrder;

        host.PressAt(-3f, 0f);
        // The plate keeps order 7 during the press as well as after the release.
        Assert.Equal(7, Order("Plate"));
        host.DragTo(-2f, 1f);
        host.Release();
        Assert.Equal(7, Order("Plate"));

        host.PressAt(3f, 0f);
        // The box goes to 50 and its children follow in steps of five: 55, then 60. This keeps
        // them in front of the box and of one another.
        Assert.Equal(50, Order("Box"));
        Assert.Equal(55, Order("Flap_0"));
        Assert.Equal(60, Order("Flap_1"));
        host.Release();
        Assert.Equal(20, Order("Box"));
        // Letting go lowers the box to 20, while the child keeps its raised 55.
        Assert.Equal(55, Order("Flap_0"));
    }
}
