/*
 * Steps the engine frame by frame and checks which Enter, Stay and Exit callbacks reach which side
 * of a contact. Area and Shape build objects whose TriggerProbe components write entries such as
 * "dough.Enter:bowl" into the shared _journal: the listener's label, the event, then the other
 * object's name. A test changes something, calls host.Step and compares the entries drained by
 * Take. Contacts carry over from one step to the next, so the order of changes, steps and drains
 * matters. The first tests cover the life of a contact, the last ones the geometry.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// Entries stand in the order the callbacks ran, and most comparisons check that order as well
    /// as the content.
    /// </summary>
    private readonly List<string> _journal = [];

    private static EngineHost EmptyScene() => FixtureGame.Boot(("Empty", _ => { }));

    /// <summary>
    /// Builds a box area with a labelled probe. At the default size it reaches 0.5 from its centre,
    /// so two such areas overlap when their centres are less than 1 apart on both axes. The body is
    /// optional because the tests depend on which side carries one.
    /// </summary>
    private GameObject Area(string name, float x, float y = 0f, bool body = false, float size = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        go.AddComponent<TriggerProbe>().Journal = _journal;
        go.GetComponent<TriggerProbe>()!.Label = name;
        if (body)
        {
            go.AddComponent<Rigidbody2D>();
        }

        return go;
    }

    private List<string> Take()
    {
        // Copied before clearing, since the probes hold on to this same list; the next call then
        // returns only what happened after this one.
        var copy = _journal.ToList();
        _journal.Clear();
        return copy;
    }

    [Fact]
    public void Moving_into_an_area_enters_then_stays_each_frame_then_exits_once()
    {
        using var host = EmptyScene();
        var dough = Area("dough", -3f, body: true);
        Area("bowl", 0f);
        // The dough spans -3.5 to -2.5 and the bowl -0.5 to 0.5, so nothing meets yet.
        host.Step();
        Assert.Empty(Take());

        // The dough now reaches to -0.3 and overlaps the bowl by 0.2.
        dough.Transform.Position = new Vector3(-0.8f, 0, 0);
        host.Step();
        Assert.Equal(["dough.Enter:bowl", "bowl.Enter:dough"], Take());
        host.Step(2);
        // Two frames give two Stay pairs. The frame of the Enter brought no Stay of its own.
        Assert.Equal(["dough.Stay:bowl", "bowl.Stay:dough", "dough.Stay:bowl", "bowl.Stay:dough"], Take());

        dough.Transform.Position = new Vector3(-3f, 0, 0);
        host.Step();
        Assert.Equal(["dough.Exit:bowl", "bowl.Exit:dough"], Take());
        host.Step();
        Assert.Empty(Take());
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Without_a_body_nothing_meets_a_body_added_later_enters_and_removing_it_exits()
    {
        using var host = EmptyScene();
        var parent = new GameObject("tray");
        parent.AddComponent<TriggerProbe>().Journal = _journal; // the body's object hears nothing of its child's area
        var cup = Area("cup", 0f);
        cup.Transform.SetParent(parent.Transform);
        Area("saucer", 0.5f);
        host.Step(2);
        // The two areas overlap by half, yet without a body on either side there is no contact.
        Assert.Empty(Take());

        // A body on an ancestor counts for the area below it.
        var body = parent.AddComponent<Rigidbody2D>();
        // Nothing moved; the new body alone turns the existing overlap into a contact.
        host.Step();
        Assert.Equal(["cup.Enter:saucer", "saucer.Enter:cup"], Take());

        EngineObject.Destroy(body);
        host.Step();
        Assert.Equal(["cup.Stay:saucer", "saucer.Stay:cup"], Take()); // gone only at the end of that frame
        host.Step();
        Assert.Equal(["cup.Exit:saucer", "saucer.Exit:cup"], Take());
        host.Step();
        Assert.Empty(Take());
    }

    /// <summary>
    /// In the cases that use this, both objects stay active with their probes on, so both hear the
    /// exit. A jar put away as a whole hears nothing, which leaves only the spoon's entry.
    /// </summary>
    private static readonly string[] s_bothExit = ["spoon.Exit:jar", "jar.Exit:spoon"];

    // How a contact can end, and what each side hears of it; undoing it makes both sides meet again.
    public static TheoryData<string, string[]> ContactEnds => new()
    {
        { "moved away", s_bothExit },
        { "area switched off", s_bothExit },
        { "area sized to nothing", s_bothExit },
        { "object flattened to nothing", s_bothExit },
        { "other object put away", ["spoon.Exit:jar"] },
    };

    [Theory]
    [MemberData(nameof(ContactEnds))]
    public void A_contact_ends_once_and_starts_again_when_undone(string how, string[] heard)
    {
        using var host = EmptyScene();
        var spoon = Area("spoon", 0f, body: true);
        var jar = Area("jar", 0.5f);
        host.Step();
        Assert.Equal(["spoon.Enter:jar", "jar.Enter:spoon"], Take());

        Change(how, spoon, jar, end: true);
        host.Step();
        Assert.Equal(heard, Take());
        // A second frame after the end shows that the exit is not repeated.
        host.Step();
        Assert.Empty(Take());

        Change(how, spoon, jar, end: false);
        host.Step();
        Assert.Equal(["spoon.Enter:jar", "jar.Enter:spoon"], Take());
    }

    /// <summary>
    /// Applies one way of ending a contact, or undoes it when end is false. The undo values are
    /// those the objects were built with: position 0, size 1 and scale 1. A row in ContactEnds
    /// without a branch here fails with its name.
    /// </summary>
    private static void Change(string how, GameObject spoon, GameObject jar, bool end)
    {
        switch (how)
        {
            case "moved away":
                spoon.Transform.Position = new Vector3(end ? -3f : 0f, 0, 0);
                break;
            case "area switched off":
                spoon.GetComponent<BoxCollider2D>()!.Enabled = !end;
                break;
            case "area sized to nothing":
                spoon.GetComponent<BoxCollider2D>()!.Size = end ? Vector2.Zero : Vector2.One;
                break;
            case "object flattened to nothing":
                spoon.Transform.LocalScale = end ? Vector3.Zero : Vector3.One;
                break;
            case "other object put away":
                jar.SetActive(!end);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "no such way to end a contact");
        }
    }

    [Fact]
    public void A_destroyed_object_exits_to_the_other_side_once_it_is_gone_at_the_end_of_the_frame()
    {
        using var host = EmptyScene();
        var spoon = Area("spoon", 0f, body: true);
        Area("jar", 0.5f);
        host.Step();
        // Drops the Enter entries, which are not the point of this test.
        Take();

        // Destroy takes effect only at the end of the next frame, so that frame still reports Stay
        // to both. One frame later the spoon's probe is gone and the jar alone hears the exit.
        EngineObject.Destroy(spoon);
        host.Step();
        Assert.Equal(["spoon.Stay:jar", "jar.Stay:spoon"], Take());
        host.Step();
        Assert.Equal(["jar.Exit:spoon"], Take());
    }

    [Fact]
    public void Each_pair_is_reported_once_a_frame_to_every_receiving_component_even_with_two_bodies()
    {
        using var host = EmptyScene();
        var a = Area("a", 0f, body: true);
        Area("b", 0.5f, body: true);
        // A second probe on the same object must hear the contact too, after the first and before
        // the other side.
        var second = a.AddComponent<TriggerProbe>();
        second.Journal = _journal;
        second.Label = "a2";
        host.Step();
        Assert.Equal(["a.Enter:b", "a2.Enter:b", "b.Enter:a"], Take());

        // Only the listener is switched off. The contact itself lasts, so the remaining probes get
        // Stay and not a new Enter.
        second.Enabled = false;
        host.Step();
        Assert.Equal(["a.Stay:b", "b.Stay:a"], Take());
    }

    [Fact]
    public void Areas_on_one_object_or_under_one_body_never_meet_and_2D_never_meets_3D()
    {
        using var host = EmptyScene();
        var tray = Area("tray", 0f, body: true);
        // Overlaps the box on the same object, and the tray does have a body, so only the shared
        // object keeps the two from meeting.
        tray.AddComponent<CircleCollider2D>();
        // Overlaps both of the tray's areas but becomes its child, which puts it under the same
        // body.
        var child = Area("child", 0.2f);
        child.Transform.SetParent(tray.Transform);

        // Sits at the origin inside the 2D areas and brings a body of its own, so the different
        // dimension is the only thing left to keep them apart.
        var box3 = new GameObject("box3");
        box3.AddComponent<BoxCollider>();
        box3.AddComponent<Rigidbody>();
        box3.AddComponent<TriggerProbe>().Journal = _journal;
        host.Step(2);
        Assert.Empty(Take());
    }

    /// <summary>
    /// The areas overlap by 0.5 and one has a body, so the two flags alone decide. One trigger is
    /// enough, on either side.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_contact_needs_a_trigger_on_at_least_one_side(bool firstIsTrigger, bool secondIsTrigger, bool meets)
    {
        using var host = EmptyScene();
        Area("tongs", 0f, body: true).GetComponent<BoxCollider2D>()!.IsTrigger = firstIsTrigger;
        Area("bun", 0.5f).GetComponent<BoxCollider2D>()!.IsTrigger = secondIsTrigger;
        host.Step();
        Assert.Equal(meets ? ["tongs.Enter:bun", "bun.Enter:tongs"] : [], Take());
    }

    [Fact]
    public void Callbacks_may_destroy_switch_off_and_add_components_without_breaking_the_pass()
    {
        using var host = EmptyScene();
        // Only the knife has a body, so all contacts here involve it, even though the cheese also
        // overlaps the bread and the butter.
        var knife = Area("knife", 0f, body: true);
        var bread = Area("bread", 0.5f);
        var butter = Area("butter", -0.5f);
        var cheese = Area("cheese", 0.2f, 0.3f);

        // Reacts to Enter alone, so the changes below are not repeated on a later Stay or Exit.
        knife.GetComponent<TriggerProbe>()!.OnContact = (kind, other) =>
        {
            if (kind != "Enter")
            {
                return;
            }

            switch (other.Name)
            {
                case "bread":
                    // Takes effect in the middle of the pass, before the bread has been told,
                    // which is why its own Enter must be missing below.
                    EngineObject.DestroyImmediate(bread);
                    break;
                case "butter":
                    butter.GetComponent<BoxCollider2D>()!.Enabled = false;
                    // Adds a listener to an object whose callbacks are being run. It gets no label
                    // here, so its entries cannot be mistaken for the knife's.
                    knife.AddComponent<TriggerProbe>().Journal = _journal;
                    break;
                case "cheese":
                    throw new InvalidOperationException("a faulty callback");
            }
        };

        host.Step();
        var first = Take();
        Assert.Contains("knife.Enter:bread", first);
        Assert.DoesNotContain("bread.Enter:knife", first);
        Assert.Contains("cheese.Enter:knife", first); // a throwing callback does not stop the others
        // Exactly one error, from the cheese branch; destroying, disabling and adding raised none.
        Assert.Equal(1, host.Runtime.ErrorCount);

        // Two frames, so that an exit reported twice would raise the count checked at the end.
        host.Step(2);
        var later = Take();
        Assert.Contains("knife.Exit:bread", later);
        Assert.Contains("knife.Exit:butter", later);
        Assert.Contains("butter.Exit:knife", later); // its area is off, its probe is still on
        Assert.DoesNotContain(later, e => e.StartsWith("bread.", StringComparison.Ordinal));
        Assert.Equal(1, later.Count(e => e == "knife.Exit:bread"));
    }

    /// <summary>
    /// Shape A sits at the origin with a turn and a scale; B has a position and a turn. Most rows
    /// come in pairs just either side of touching. A unit box turned by 45 degrees has its corner
    /// at 0.707, so it reaches a box at 1.2 whose side lies at 0.7. For a circle of radius 0.5, a
    /// box at (0.9, 0.9) has its corner 0.57 away and misses, while at (0.8, 0.8) the corner is
    /// 0.42 away and meets.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 1f, "box", 0.9f, 0f, 0f, true)]
    [InlineData("box", 0f, 1f, "box", 1.1f, 0f, 0f, false)]
    [InlineData("box", 0f, 3f, "box", 1.9f, 0f, 0f, true)] // stretched by its scale
    [InlineData("box", 45f, 1f, "box", 1.15f, 1.15f, 0f, false)] // bounds meet, the turned box's sides do not
    [InlineData("box", 45f, 1f, "box", 1.2f, 0f, 0f, true)] // the turned box's corner pokes in
    [InlineData("box", 45f, 1f, "box", 0.8f, 0.8f, 45f, false)]
    [InlineData("circle", 0f, 1f, "box", 0.9f, 0.9f, 0f, false)] // near the corner, out of reach
    [InlineData("circle", 0f, 1f, "box", 0.8f, 0.8f, 0f, true)]
    [InlineData("circle", 0f, 1f, "box", 1.2f, 0f, 0f, false)]
    [InlineData("circle", 0f, 1f, "box", 1.2f, 0f, 45f, true)] // turned, its corner reaches the circle
    [InlineData("circle", 0f, 1f, "circle", 0.99f, 0f, 0f, true)]
    [InlineData("circle", 0f, 1f, "circle", 1.01f, 0f, 0f, false)]
    [InlineData("circle", 0f, 2f, "circle", 1.4f, 0f, 0f, true)] // radius follows the scale
    [InlineData("ell", 0f, 1f, "box", 1.6f, 1.6f, 0f, false)] // in the notch of the L
    [InlineData("ell", 0f, 1f, "box", 0.5f, 1.5f, 0f, true)]
    [InlineData("ell", 0f, 1f, "circle", 1.6f, 1.6f, 0f, false)]
    [InlineData("ell", 0f, 1f, "circle", 1.2f, 1.2f, 0f, true)]
    [InlineData("ell", 90f, 1f, "box", -1.6f, 1.6f, 0f, false)] // turned, the notch turns with it
    [InlineData("ell", 90f, 1f, "box", -1.5f, 0.5f, 0f, true)]
    [InlineData("ell", 0f, 1f, "ell", 3.1f, 3.1f, 180f, false)] // two Ls facing, arms not touching
    [InlineData("ell", 0f, 1f, "ell", 2.9f, 2.9f, 180f, true)]
    [InlineData("triangle", 0f, 1f, "box", 0.6f, 0.6f, 0f, true)]
    [InlineData("triangle", 180f, 1f, "box", 0.6f, 0.6f, 0f, false)]
    [InlineData("triangle", 0f, 8f, "box", 1f, 1f, 0f, true)] // wholly inside, no edges cross
    [InlineData("triangle", 0f, 1f, "circle", 0.8f, 0.8f, 0f, true)]
    [InlineData("triangle", 0f, 1f, "circle", 1.0f, 1.0f, 0f, false)]
    public void Shapes_meet_exactly_as_drawn(string shapeA, float turnA, float scaleA, string shapeB, float bx, float by, float turnB, bool expected)
    {
        // Runs both creation orders, since the result must not depend on which shape the engine
        // knows first. Each round gets its own scene.
        foreach (var aFirst in new[] { true, false })
        {
            using var host = EmptyScene();
            GameObject MakeA() => Shape("A", shapeA, Vector2.Zero, turnA, scaleA, body: true);
            GameObject MakeB() => Shape("B", shapeB, new Vector2(bx, by), turnB, 1f, body: false);
            if (aFirst)
            {
                MakeA();
                MakeB();
            }
            else
            {
                MakeB();
                MakeA();
            }

            host.Step();
            // Looks for single entries instead of comparing the whole list, because the order of
            // the two sides is not what this test checks.
            Assert.Equal(expected, _journal.Contains("A.Enter:B"));
            Assert.Equal(expected, _journal.Contains("B.Enter:A"));
            // The journal outlives the scene, so entries from the first round would otherwise
            // satisfy the second.
            _journal.Clear();
        }
    }

    /// <summary>
    /// Builds one shape with a probe. Callers give the body to A only, which is enough for a
    /// contact.
    /// </summary>
    private GameObject Shape(string name, string shape, Vector2 at, float turn, float scale, bool body)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        // A scaled box is stretched along x only: scale 3 gives a half width of 1.5, which with
        // B's 0.5 reaches 2 and so meets a box at 1.9. Other shapes scale on both axes.
        go.Transform.LocalScale = new Vector3(scale, shape == "box" && scale != 1f ? 1f : scale, 1f);
        switch (shape)
        {
            case "box":
                // Keeps its default size; the distances in the rows above hold only while that is
                // 1 by 1.
                go.AddComponent<BoxCollider2D>();
                break;
            case "circle":
                go.AddComponent<CircleCollider2D>().Radius = 0.5f;
                break;
            case "ell":
                // A 2 by 2 square without its upper right quarter, so the outline is concave with
                // its inner corner at (1, 1). The points start at the origin, so a turn swings the
                // shape about its outer corner: at 90 degrees the notch lies at x -2 to -1 and y 1
                // to 2.
                go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
                break;
            case "triangle":
                // The long side runs along x + y = 1. A circle at (0.8, 0.8) is 0.42 from it and
                // meets; at (1, 1) it is 0.71 away and does not.
                go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(1, 0), new(0, 1)];
                break;
        }

        var probe = go.AddComponent<TriggerProbe>();
        probe.Journal = _journal;
        probe.Label = name;
        if (body)
        {
            go.AddComponent<Rigidbody2D>();
        }

        return go;
    }

    /// <summary>
    /// Position belongs to B, tilt (about x) and turn (about z) to A. The tilted rows repeat the
    /// turned-box check in the y-z plane: B at (1.15, 1.15) has its nearest corner at (0.65, 0.65),
    /// beyond the tilted side where y + z = 0.707, while at 0.8 the corner (0.3, 0.3) lies inside
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 1.5f, 0f, 0f, false)] // apart in depth only
    [InlineData(0.9f, 0f, 0.9f, 0f, 0f, true)]
    [InlineData(1.15f, 1.15f, 0f, 0f, 45f, false)] // bounds meet, the turned box does not
    [InlineData(1.2f, 0f, 0f, 0f, 45f, true)]
    [InlineData(0f, 1.15f, 1.15f, 45f, 0f, false)] // tilted back, the same holds in depth
    [InlineData(0f, 0.8f, 0.8f, 45f, 0f, true)]
    public void Boxes_in_3D_meet_only_when_they_overlap_in_depth_too(float x, float y, float z, float tilt, float turn, bool expected)
    {
        using var host = EmptyScene();
        var a = new GameObject("A");
        a.Transform.LocalEulerAngles = new Vector3(tilt, 0, turn);
        a.AddComponent<BoxCollider>();
        a.AddComponent<Rigidbody>();
        a.AddComponent<TriggerProbe>().Journal = _journal;
        var b = new GameObject("B");
        b.Transform.Position = new Vector3(x, y, z);
        b.AddComponent<BoxCollider>();
        b.AddComponent<TriggerProbe>().Journal = _journal;
        host.Step();
        // The probes were given no label, so both sides write "p" and only the name after the
        // colon tells them apart: the first entry is A hearing of B.
        Assert.Equal(expected ? ["p.Enter3D:B", "p.Enter3D:A"] : [], Take());

        if (expected)
        {
            // Moves B in depth alone, far past A's reach, so ending the contact must depend on z
            // as well.
            b.Transform.Position += new Vector3(0, 0, 5f);
            host.Step();
            Assert.Equal(["p.Exit3D:B", "p.Exit3D:A"], Take());
        }
    }
}
