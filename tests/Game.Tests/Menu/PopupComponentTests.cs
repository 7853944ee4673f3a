/*
 * Builds small menu scenes by hand and runs the popup components in them on a temporary game host,
 * using taps and simulated time. The hint tests share HintStation, which wires a button, a closed
 * popup and seven recipe pictures to one Hint_Controller. The other two tests register their own
 * scene inline, one for the life of the PopUp_Handler instance and one for the press animation. In
 * each test the scene must be registered before it is loaded, and stepped before it is touched or
 * checked.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Menu;

public sealed class PopupComponentTests
{
    // A station corner with the hint button, the popup and one recipe picture per item number.
    private static void HintStation(Scene scene)
    {
        SceneKit.Camera();
        var canvas = SceneKit.Canvas().Transform;
        var hint = new GameObject("Hint", canvas).AddComponent<Hint_Controller>();
        var popup = SceneKit.Group(canvas, "HintPopup", active: false);
        // The popup starts inactive and at zero scale, so a test can follow its scale to 1 on
        // opening and back to 0 on closing.
        popup.Transform.LocalScale = Vector3.Zero;
        for (var item = 1; item <= 7; item++)
        {
            // The pictures are added in item order, so list position 0 holds Recipe1 and position
            // 6 holds Recipe7. As children of the popup they can only be seen while it is active.
            hint.Hint_Recipe.Add(SceneKit.Image(popup.Transform, $"Recipe{item}", "panel_small", Vector2.Zero).GameObject);
        }

        hint.HintPopup = popup;
        SceneKit.Button(canvas, "Hint_Btn", "button_settings", new Vector2(-500, 250), hint.OnClickHintPopUp);
        SceneKit.Button(popup.Transform, "Cross_Btn", "button_close", new Vector2(250, 180), hint.OnClickCross);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 2)]
    [InlineData(7, 5)]
    public void The_recipe_hint_shows_the_recipe_of_the_drawn_item_even_from_another_van(int pressedButton, int drawnItem)
    {
        using var host = GameHost.CreateTemporary();
        MenuProbe.InstallAds();
        host.Store.SetInt("SelectedOrder", pressedButton);
        // The drawn item comes from this delegate, while the pressed button is only a stored
        // number. In the rows (3, 2) and (7, 5) the two differ, and the picture has to follow the
        // drawn item: Recipe2 and Recipe5.
        Hint_Controller.CurrentOrderItem = () => drawnItem;
        host.Runtime.Scenes.Register("Hint_Station", HintStation);
        host.LoadScene("Hint_Station");
        host.Step(2);

        host.Tap("Hint_Btn");
        Assert.Equal(1, MenuProbe.Interstitials(host, "Hint"));
        host.Advance(1.1f);
        Assert.True(MenuProbe.Shown(host, "HintPopup"));
        Assert.Equal(1f, host.Get("HintPopup").Transform.LocalScale.X, 3);
        for (var item = 1; item <= 7; item++)
        {
            Assert.Equal(item == drawnItem, MenuProbe.Shown(host, $"Recipe{item}"));
        }

        host.Tap("Cross_Btn");
        host.Advance(0.5f);
        // Closing takes time: half a second after the tap the popup must still be active, and by
        // 1.1 s it must be hidden with its scale back at 0.
        Assert.True(MenuProbe.Shown(host, "HintPopup"));
        host.Advance(0.6f);
        Assert.False(MenuProbe.Shown(host, "HintPopup"));
        Assert.Equal(0f, host.Get("HintPopup").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_hint_before_any_order_shows_no_recipe_and_says_so()
    {
        using var host = GameHost.CreateTemporary();
        host.Runtime.Scenes.Register("Hint_Station", HintStation);
        host.LoadScene("Hint_Station");
        host.Step(2);
        host.Tap("Hint_Btn");
        Assert.True(MenuProbe.Shown(host, "HintPopup"));
        Assert.All(Enumerable.Range(1, 7), item => Assert.False(MenuProbe.Shown(host, $"Recipe{item}")));
        // With no order the item number is 0, outside 1 to 7, so the popup still opens but leaves
        // every recipe hidden, and the log gets a message instead of an error.
        Assert.True(host.Log.Contains("hint: no recipe picture for item 0"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void The_unlock_popup_holder_is_the_scenes_and_goes_with_it()
    {
        using var host = GameHost.CreateTemporary();
        host.Runtime.Scenes.Register("Van_Row", _ =>
        {
            var holder = new GameObject("PopUp_Handler").AddComponent<PopUp_Handler>();
            holder.UnlockCoinPopUp = new GameObject("UnlockCoinPopUp");
        });
        host.LoadScene("Van_Row");
        host.Step();
        Assert.Same(host.Get("PopUp_Handler").GetComponent<PopUp_Handler>(), PopUp_Handler.instance);
        Assert.Equal("UnlockCoinPopUp", PopUp_Handler.instance!.UnlockCoinPopUp!.Name);

        // Loading another scene must clear the static instance, or later code would reach a holder
        // whose scene is gone.
        host.LoadScene("Main_Page");
        host.Step();
        Assert.Null(PopUp_Handler.instance);
    }

    [Fact]
    public void Press_to_animate_plays_for_two_seconds_then_rests_in_its_default_pose()
    {
        using var host = GameHost.CreateTemporary();
        host.Runtime.Scenes.Register("Wiggle", _ =>
        {
            SceneKit.Camera();
            var sr = SceneKit.Sprite("Cupcake", "menu_cupcake_pink", Vector3.Zero);
            sr.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.8f);
            var clip = new AnimationClip("wiggle", 1f, loop: true)
                .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.5f, 30), new Keyframe(1, 0));
            var controller = new AnimatorController();
            controller.AddState("wiggle", clip);
            var animator = sr.GameObject.AddComponent<Animator>();
            animator.Controller = controller;
            // The animator starts switched off, so finding it enabled after the tap proves that
            // the press started it.
            animator.Enabled = false;
            sr.GameObject.AddComponent<Animation_play>();
        });
        host.LoadScene("Wiggle");
        host.Step();
        var cupcake = host.Get("Cupcake");
        var animator = cupcake.GetComponent<Animator>()!;

        host.Tap("Cupcake");
        Assert.True(animator.Enabled);
        host.Advance(0.3f);
        Assert.NotEqual(0f, cupcake.Transform.LocalEulerAngles.Z);
        // This brings the time to 2.1 s. A clip still looping every second would be 0.1 s into its
        // third round and turned away from 0, so the zero angle below shows a real return to the
        // rest pose.
        host.Advance(1.8f);
        Assert.False(animator.Enabled);
        Assert.Equal(0f, cupcake.Transform.LocalEulerAngles.Z, 2);
    }
}
