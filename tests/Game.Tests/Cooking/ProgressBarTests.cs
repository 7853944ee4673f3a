/*
 * Checks the bars that fill with time, and the event fired at the end of an animation clip, by
 * advancing a temporary host by known amounts of time. Bench makes the scene with a camera and
 * canvas, then runs the test's own builder, so BarImage can find the canvas. Each test then
 * advances to just before and just after the expected end and counts the completion events.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class ProgressBarTests
{
    /// <summary>
    /// The frame length is fixed, so Advance gives the same result on each run. The canvas must
    /// exist before build is called, and one frame has already passed when the host is returned.
    /// </summary>
    private GameHost Bench(Action build, float frame = 1f / 60f)
    {
        var host = GameHost.CreateTemporary(fixedDeltaTime: frame);
        host.Runtime.Scenes.Register(CookingBench.SceneName, _ =>
        {
            SceneKit.Camera();
            SceneKit.Canvas();
            build();
        });
        host.LoadScene(CookingBench.SceneName);
        host.Step();
        return host;
    }

    /// <summary>
    /// Call only from inside a Bench builder, since it looks up the canvas of the scene being
    /// built. The fill starts at 0, so any amount read later was put there by the bar under test.
    /// </summary>
    private static Image BarImage(string name)
    {
        var image = new GameObject(name, GameObject.Find("Canvas")!.Transform).AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>
    /// At a rate of 0.25 a second, two seconds give 0.5. A further 2.1 seconds would reach 1.025,
    /// so the exact 1 shows that the fill is capped. On completion the bar clears its own flag,
    /// hides its object and raises Filled once.
    /// </summary>
    [Fact]
    public void A_time_filled_bar_grows_only_while_its_flag_is_set_and_hides_itself_when_full()
    {
        using var host = Bench(() =>
        {
            var bar = new GameObject("Mixing_Bar").AddComponent<TimeFilledBar>();
            bar.loading_image = BarImage("Mixing_Fill");
            // The object to hide is the one carrying the script, so the bar also stops itself when
            // it is full.
            bar.loading_Bar = bar.GameObject;
            bar.Rate = 0.25f;
        });
        var bar = host.Get("Mixing_Bar").GetComponent<TimeFilledBar>()!;
        var filled = 0;
        bar.Filled += () => filled++;

        host.Advance(1f);
        Assert.Equal(0f, bar.Fill);

        bar.Filling = true;
        host.Advance(2f);
        Assert.Equal(0.5f, bar.Fill, 2);
        bar.Filling = false;
        host.Advance(1f);
        Assert.Equal(0.5f, bar.Fill, 2);

        bar.Filling = true;
        host.Advance(2.1f);
        Assert.Equal(1f, bar.Fill);
        Assert.False(bar.Filling);
        Assert.False(host.Shown("Mixing_Bar"));
        Assert.Equal(1, filled);
    }

    /// <summary>
    /// Disabling the component pauses the bar, while hiding and showing its object starts it over.
    /// With 2 seconds to fill, 1 second gives 0.5, the 3 disabled seconds add nothing, and 1.1 more
    /// finish it.
    /// </summary>
    [Fact]
    public void An_animated_bar_pauses_with_the_action_completes_once_and_plays_again_when_shown_again()
    {
        using var host = Bench(() =>
        {
            var bar = BarImage("Frying_Bar").GameObject.AddComponent<AnimatedBar>();
            bar.Seconds = 2f;
        });
        var bar = host.Get("Frying_Bar").GetComponent<AnimatedBar>()!;
        var completed = 0;
        bar.Completed += () => completed++;

        host.Advance(1f);
        bar.Enabled = false;
        host.Advance(3f);
        Assert.Equal(0.5f, bar.Progress, 1);
        Assert.Equal(0, completed);

        bar.Enabled = true;
        host.Advance(1.1f);
        Assert.Equal(1, completed);
        Assert.Equal(1f, host.Get("Frying_Bar").GetComponent<Image>()!.FillAmount);
        // A full bar's length again without a second event: the bar does not loop while it stays
        // shown.
        host.Advance(2f);
        Assert.Equal(1, completed);

        host.Get("Frying_Bar").SetActive(false);
        host.Get("Frying_Bar").SetActive(true);
        host.Step();
        Assert.True(bar.Progress < 0.1f);
        host.Advance(2.1f);
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// At 3.9 of 4 seconds the fill is about 0.975; 0.15 more makes 4.05. That overshoot of 0.05 is
    /// longer than the slowest frame here, 1/30 or 0.033 seconds, so rounding to whole frames
    /// cannot leave the bar short.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_oven_bar_fills_by_itself_in_its_seconds_whatever_the_frame_rate_and_again_each_time_it_is_shown(float frame)
    {
        using var host = Bench(() =>
        {
            var image = BarImage("Oven_Fill");
            // Hidden before the bar is added, so it does not start in Bench's first frame and the
            // handler is attached before the first round.
            image.GameObject.SetActive(false);
            image.GameObject.AddComponent<BakingBar>().Seconds = 4f;
        }, frame);
        var oven = host.Get("Oven_Fill");
        var image = oven.GetComponent<Image>()!;
        var filled = 0;
        oven.GetComponent<BakingBar>()!.Filled += () => filled++;

        for (var round = 1; round <= 2; round++)
        {
            oven.SetActive(true);
            host.Advance(3.9f);
            Assert.InRange(image.FillAmount, 0.9f, 0.999f);
            host.Advance(0.15f);
            Assert.Equal(1f, image.FillAmount);
            // The count equals the round number only if each showing raises the event exactly
            // once.
            Assert.Equal(round, filled);
            oven.SetActive(false);
        }
    }

    /// <summary>
    /// The clip lasts 1.5 seconds, so the checks at 1.3 and 1.7 bracket its end. The last one, at
    /// 3.7, lies beyond a second full length (3.0), where a looping clip would have called again.
    /// </summary>
    [Fact]
    public void A_completion_event_at_a_clips_end_is_called_once_when_the_clip_has_played()
    {
        using var host = Bench(() =>
        {
            var dough = new GameObject("Dough");
            dough.AddComponent<TestFinisher>();
            var clip = new AnimationClip("roll", 1.5f).SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(1.5f, 1.4f));
            // The event finds its method by name, so TestFinisher sits on the same object as the
            // Animator.
            CompletionEvents.AtEnd(clip, nameof(TestFinisher.Complete_Anim));
            dough.AddComponent<Animator>().Controller = CompletionEvents.Single("Roll", clip);
        });
        var finisher = host.Get("Dough").GetComponent<TestFinisher>()!;

        host.Advance(1.3f);
        Assert.Equal(0, finisher.Completed);
        host.Advance(0.4f);
        Assert.Equal(1, finisher.Completed);
        host.Advance(2f);
        Assert.Equal(1, finisher.Completed);
    }
}
