/*
 * Runs small visual components (sway, blink, fill, counting text, snap-back drag, long spin) on
 * bare objects and compares what they show after a known number of frames or seconds. The
 * constructor gives each test case a fresh host with an empty scene and one frame already stepped.
 * A test then adds a component, steps or advances the shared `_host`, and reads the transform,
 * colour, fill or text. Interface parts hang under the scene's `Canvas`, so the scene has to be
 * loaded first.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Shell;

public sealed class EffectsTests : IDisposable
{
    private readonly GameHost _host;

    public EffectsTests()
    {
        _host = GameHost.CreateTemporary();
        _host.LoadEmptyScene();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, float, float> Sways() => new()
    {
        { nameof(CranEffect), 3f, 1f },
        { nameof(niddle), 5f, 0.7f },
        { nameof(niddleNew), 3f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Sways))]
    public void A_swaying_arm_or_needle_swings_its_own_amount_each_way(string effect, float degrees, float seconds)
    {
        var go = new GameObject("Arm");
        // A row added to `Sways` needs its own arm here, because an unmatched name falls through
        // to `niddleNew`.
        SwayEffect sway = effect switch
        {
            nameof(CranEffect) => go.AddComponent<CranEffect>(),
            nameof(niddle) => go.AddComponent<niddle>(),
            _ => go.AddComponent<niddleNew>(),
        };
        Assert.Equal((degrees, seconds), (sway.Degrees, sway.Seconds));
        _host.Step();
        var seen = new List<float>();
        // Samples a little over two of the component's `Seconds`, for example 1.54 s for 0.7, so
        // both extremes must turn up in the window.
        for (var t = 0f; t < seconds * 2.2f; t += _host.FixedDeltaTime)
        {
            _host.Step();
            var z = go.Transform.EulerAngles.Z;
            // Folds the angle to a signed one, so 357 degrees counts as -3 and the minimum shows
            // the swing to the other side.
            seen.Add(z > 180f ? z - 360f : z);
        }

        // For 3 degrees the minimum must lie in -3.2 to -2.7 and the maximum in 2.7 to 3.2. The
        // slack allows for a frame that does not land exactly on the peak.
        Assert.InRange(seen.Min(), -degrees - 0.2f, -degrees + 0.3f);
        Assert.InRange(seen.Max(), degrees - 0.3f, degrees + 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_twinkle_fades_its_sprite_or_its_interface_picture_out_and_back_in(bool onInterface)
    {
        // Lets one loop read the alpha of either component type.
        Func<float> alpha;
        if (onInterface)
        {
            var image = new GameObject("Star", _host.Get("Canvas").Transform).AddComponent<Image>();
            image.GameObject.AddComponent<BlinkEffect1>();
            alpha = () => image.Color.A;
        }
        else
        {
            var sprite = new GameObject("Star").AddComponent<SpriteRenderer>();
            sprite.GameObject.AddComponent<BlinkEffect>();
            alpha = () => sprite.Color.A;
        }

        var seen = new HashSet<float>();
        for (var i = 0; i < 300; i++)
        {
            _host.Step();
            seen.Add(alpha());
        }

        // The set holds the distinct alphas of 300 frames, so one in-between value, or a picture
        // that stays at one alpha, fails the test.
        Assert.Equal([0f, 1f], seen.Order());
    }

    public static TheoryData<string, int, float> Fills() => new()
    {
        { nameof(FillUpFast), 20, 1f },
        { nameof(FillUp), 200, 1f },
        { nameof(FillDown), 200, 0f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Fill_effects_reach_their_end_in_the_frames_they_are_counted_for(string effect, int frames, float end)
    {
        var image = new GameObject("Bar", _host.Get("Canvas").Transform).AddComponent<Image>();
        image.Type = ImageType.Filled;
        switch (effect)
        {
            case nameof(FillUpFast): image.GameObject.AddComponent<FillUpFast>(); break;
            case nameof(FillUp): image.GameObject.AddComponent<FillUp>(); break;
            default: image.GameObject.AddComponent<FillDown>(); break;
        }

        // Read before a frame is stepped: the bar must already stand at the opposite end, 0 when
        // filling up and 1 when filling down.
        Assert.Equal(1f - end, image.FillAmount);
        // The end must come on the exact frame: after 199 of 200 frames the amount still differs,
        // and one more step reaches it. The five extra frames below catch an overshoot or a
        // restart.
        _host.Step(frames - 1);
        Assert.NotEqual(end, image.FillAmount);
        _host.Step();
        Assert.Equal(end, image.FillAmount);
        _host.Step(5);
        Assert.Equal(end, image.FillAmount);
    }

    [Fact]
    public void A_count_from_0_holds_at_0_until_the_wait_then_clears_and_shows_the_end_value_after_0_3_s()
    {
        var go = new GameObject("Count", _host.Get("Canvas").Transform);
        // Kept inactive while the fields are set, so that activation starts the count with these
        // values and not the defaults.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var count = go.AddComponent<TextEnable>();
        count.startVal = 0;
        count.endVal = 12;
        count.i_wait = 1f;
        go.SetActive(true);

        Assert.Equal("0", text.Content);
        // The checks fall at 0.9 s (still waiting), 1.05 s (cleared) and 1.4 s (end value shown),
        // on either side of the 1 s wait and the 0.3 s gap.
        _host.Advance(0.9f);
        Assert.Equal("0", text.Content);
        _host.Advance(0.15f);
        Assert.Equal("", text.Content);
        _host.Advance(0.35f);
        Assert.Equal("12", text.Content);

        // From a value above 0 it counts up five a second.
        go.SetActive(false);
        // Switching the object off and on starts a new count. After 1 s it shows 3 + 5 = 8, still
        // below the `endVal` of 12 kept from the first half.
        count.startVal = 3;
        count.i_wait = 5f;
        go.SetActive(true);
        _host.Advance(1f);
        Assert.Equal("8", text.Content);
    }

    [Fact]
    public void A_snap_back_picture_that_left_its_region_stops_following_and_still_returns_home_when_let_go()
    {
        var go = new GameObject("Lid");
        go.Transform.Position = new Vector3(1f, -1.5f, 0f);
        go.AddComponent<SpriteRenderer>().SortingOrder = 7;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var drag = go.AddComponent<dg2>();
        _host.Step();

        _host.Press("Lid");
        Assert.Equal(50, go.GetComponent<SpriteRenderer>()!.SortingOrder);
        // This point lies inside the region, whose edges tested here are x = 0 and y = -0.7, so
        // the picture still follows the finger.
        _host.DragTo(2.5f, -2f);
        Assert.Equal(2.5f, go.Transform.Position.X, 2);
        _host.DragTo(-1f, 1f);
        var stoppedAt = go.Transform.Position;
        Assert.True(stoppedAt.X < 0f || stoppedAt.Y > -0.7f, "it should have just left the region");
        // The finger goes on but the picture must not move at all, hence the exact comparison with
        // where it stopped.
        _host.DragTo(-3f, 2f);
        Assert.Equal(stoppedAt, go.Transform.Position);

        _host.Release();
        // Letting go puts back both the position and the sorting order, which the press had raised
        // from 7 to 50.
        Assert.Equal(new Vector3(1f, -1.5f, 0f), go.Transform.LocalPosition);
        Assert.Equal(7, go.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(new Vector3(1f, -1.5f, 0f), drag.myPos);
    }

    [Fact]
    public void The_long_spin_ends_after_its_single_turn()
    {
        var go = new GameObject("Wheel");
        go.AddComponent<Rotation>();
        // Still turning at 11.5 s and finished at 12.5 s, so the length of the spin is pinned to
        // that one second.
        _host.Advance(11.5f);
        Assert.True(go.Transform.IsTweening());
        _host.Advance(1f);
        Assert.False(go.Transform.IsTweening());
        // The local angle is compared unwrapped: -15000 degrees is 41 full turns and 240 degrees
        // more.
        Assert.Equal(-15000f, go.Transform.LocalEulerAngles.Z, 1);
    }
}
