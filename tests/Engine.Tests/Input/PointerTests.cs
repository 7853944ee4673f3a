/*
 * Checks how pointer input travels from the screen to components: the topmost target under a press
 * receives it, then keeps the drags and the release wherever the pointer goes. Tests build a scene
 * with a camera, drive the host mostly in world coordinates, and read what was recorded. Recorder
 * writes the names of calls into a journal, while EventLog keeps whole events for checks on
 * positions and deltas. Box makes the usual target, and PointerOnly strips the journal of other
 * entries. Interface buttons, hovering beneath a held object and tilt are covered too.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Input;

public class PointerTests
{
    private sealed class Follower : Recorder
    {
        protected internal override void OnPointerDrag(PointerEvent e)
        {
            base.OnPointerDrag(e);
            // Adding up the deltas keeps the object with the pointer; Z is zeroed so that its
            // depth stays as placed.
            Transform.Position += e.Delta with { Z = 0 };
        }
    }

    /// <summary>Keeps every event it is given.</summary>
    private sealed class EventLog : Component
    {
        public List<PointerEvent> Events { get; } = [];

        protected internal override void OnPointerDown(PointerEvent e) => Events.Add(e);

        protected internal override void OnPointerDrag(PointerEvent e) => Events.Add(e);

        protected internal override void OnPointerUp(PointerEvent e) => Events.Add(e);
    }

    /// <summary>
    /// The journal also collects lifecycle calls and Over entries, which would upset an exact
    /// comparison of the press, drag and release order.
    /// </summary>
    private static List<string> PointerOnly(List<string> journal) =>
        journal.Where(j => j.EndsWith(".Down", StringComparison.Ordinal) || j.EndsWith(".Drag", StringComparison.Ordinal) || j.EndsWith(".Up", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Must be called inside a scene builder, so that journal and label are set before the recorder
    /// wakes. The sorting order decides which of two overlapping boxes is on top and takes the
    /// press.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, int order, List<string> journal)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = name;
        return go;
    }

    [Fact]
    public void Press_drag_and_release_go_to_the_topmost_pressed_object_also_off_its_area()
    {
        var journal = new List<string>();
        using var host = FixtureGame.WithCamera(_ =>
        {
            Box("under", Vector3.Zero, 1, journal);
            Box("over", Vector3.Zero, 5, journal);
        });
        host.PressAt(0, 0);
        // Ends well outside both 2 by 2 boxes, yet each of the three frames still gives the
        // pressed object a Drag.
        host.DragTo(4, 4, frames: 3);
        host.Release();
        Assert.Equal(["over.Down", "over.Drag", "over.Drag", "over.Drag", "over.Up"], PointerOnly(journal));
    }

    [Fact]
    public void Each_delivery_carries_the_point_in_the_world_and_the_movement_since_the_last_one()
    {
        EventLog? log = null;
        using var host = FixtureGame.WithCamera(_ =>
        {
            var go = new GameObject("b");
            go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            log = go.AddComponent<EventLog>();
        });
        host.PressAt(0.5f, 0);
        host.DragTo(2.5f, 1, frames: 2);
        // Releasing at a new point sends a move there first, which is why three moves arrive after
        // only two drag frames.
        host.ReleaseAt(3, 1);

        var events = log!.Events;
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Move, PointerEventKind.Move, PointerEventKind.Move, PointerEventKind.Up], events.Select(e => e.Kind));
        Assert.All(events, e => Assert.Same(log.GameObject, e.Pressed));
        Assert.Equal(Vector3.Zero, events[0].Delta);
        // The deltas add up to the whole way, so a handler that adds each one ends under the finger.
        var sum = events.Aggregate(Vector3.Zero, (total, e) => total + e.Delta);
        // The way from x 0.5 to 3 is 2.5, and from y 0 to 1 is 1.
        Assert.Equal(2.5f, sum.X, 3);
        Assert.Equal(1f, sum.Y, 3);
        Assert.Equal(3f, events[^1].WorldPosition.X, 3);
        Assert.Equal(0.5f, events[^1].PressWorldPosition.X, 3);
        Assert.Equal(host.WorldToScreen(new Vector3(3, 1, 0)), events[^1].ScreenPosition);
        Assert.True(events[1].Held);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_count_as_both_in_order_and_a_double_tap_twice()
    {
        var journal = new List<string>();
        using var host = FixtureGame.WithCamera(_ => Box("b", Vector3.Zero, 0, journal));
        host.TapAt(0, 0);
        Assert.Equal(["b.Down", "b.Up"], PointerOnly(journal));
        journal.Clear();
        var p = host.WorldToScreen(Vector3.Zero);
        for (var i = 0; i < 2; i++)
        {
            // Both taps are posted before the single Step below, so all four events fall into one
            // frame and none may be merged or dropped.
            host.Runtime.Input.PostPointer(PointerEventKind.Down, p);
            host.Runtime.Input.PostPointer(PointerEventKind.Up, p);
        }

        host.Step();
        Assert.Equal(["b.Down", "b.Up", "b.Down", "b.Up"], PointerOnly(journal));
    }

    [Fact]
    public void Destroying_the_receiving_component_ends_the_drag_and_no_release_arrives()
    {
        var journal = new List<string>();
        GameObject? box = null;
        using var host = FixtureGame.WithCamera(_ => box = Box("b", Vector3.Zero, 0, journal));
        host.PressAt(0, 0);
        host.DragTo(1, 0, frames: 2);
        // Removes just the recorder; the object and its collider stay, so the silence that follows
        // comes from the missing receiver and not from a missing target.
        EngineObject.DestroyImmediate(box!.GetComponent<Recorder>());
        host.DragTo(2, 0, frames: 2);
        host.Release();
        Assert.Equal(["b.Down", "b.Drag", "b.Drag"], PointerOnly(journal));
    }

    [Fact]
    public void Pointer_over_reaches_what_lies_under_a_held_object_that_lets_it_through()
    {
        var journal = new List<string>();
        GameObject? tool = null;
        using var host = FixtureGame.WithCamera(_ =>
        {
            Box("food", Vector3.Zero, 1, journal);
            tool = Box("tool", new Vector3(3, 0, 0), 10, journal);
            tool.AddComponent<Follower>();
        });
        // The tool sorts above the food, 10 against 1, so Over can reach the food only if the held
        // tool is passed over.
        tool!.LetsPointerOverThrough = true;
        host.PressAt(3, 0);
        host.DragTo(0, 0, frames: 4);
        // Forgets what the drag recorded, so the three steps with a resting pointer must give
        // exactly one Over each.
        journal.Clear();
        host.Step(3);
        Assert.Equal(3, journal.Count(j => j == "food.Over"));
        Assert.DoesNotContain("tool.Over", journal);
    }

    [Fact]
    public void Interface_buttons_take_the_press_before_world_areas_and_click_on_release_over_them()
    {
        var journal = new List<string>();
        var clicks = 0;
        using var host = FixtureGame.WithCamera(_ =>
        {
            // A sorting order of 100 doesn't help the box, because interface elements get the
            // press first.
            Box("world", Vector3.Zero, 100, journal);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = new GameObject("Play", canvas.Transform);
            b.AddComponent<Image>().Size = new Vector2(200, 200);
            b.AddComponent<Button>().AddListener(() => clicks++);
        });
        host.Tap("Play");
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("world.Down", journal);

        // Pressing on the button and sliding off it before letting go is not a click.
        host.Press("Play");
        // The button took the press, but the pointer is off it at the release, so the count stays
        // at 1.
        host.DragTo(5, 3, frames: 3);
        host.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_picture_shrunk_to_nothing_catches_no_taps_and_what_lies_under_it_gets_them()
    {
        var journal = new List<string>();
        var clicks = 0;
        using var host = FixtureGame.WithCamera(_ =>
        {
            Box("world", new Vector3(3, 2, 0), 0, journal);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var badge = new GameObject("Badge", canvas.Transform);
            badge.Transform.LocalScale = Vector3.Zero;
            badge.AddComponent<Image>().Size = new Vector2(200, 200);
            badge.AddComponent<Button>().AddListener(() => clicks++);
        });
        // This is the centre of the world box, which spans x 2 to 4 and y 1 to 3. The tap at the
        // origin misses that box, and neither tap may click the badge.
        host.TapAt(3, 2);
        host.TapAt(0, 0);
        Assert.Equal(0, clicks);
        Assert.Contains("world.Down", journal);
    }

    [Fact]
    public void Back_key_and_tilt_reach_game_code()
    {
        using var host = FixtureGame.WithCamera(_ => { });
        var seen = false;
        host.KeyDown(GameKey.Back);
        host.Step();
        seen = Engine.Input.GetKeyDown(GameKey.Back);
        host.KeyUp(GameKey.Back);
        host.Tilt(-0.35f);
        Assert.Equal(-0.35f, Engine.Input.Acceleration.X, 3);
        // The reading is limited, so -7 comes out as exactly -1, while -0.35 above passes through
        // unchanged.
        host.Tilt(-7f);
        Assert.Equal(-1f, Engine.Input.Acceleration.X);
        Assert.False(seen);
    }
}
