/*
 * Plays the blender scene through simulated drags, holds and device tilt, and checks the order of
 * its steps and the state of its controls. Most tests open the scene with MilkshakePlay, which
 * sets the machine and fruit on the shared GameManager before loading. They then fill the jug,
 * since the blending controls only become usable after the scoops, fruit, ice and three pours. The
 * shared Shaking_Main_2 instance gives access to the progress bar, and the last theory checks the
 * crank angle by itself without a scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Tests.Milkshake.MilkshakePlay;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>The blender scene: scoops, fruit and ice into the jug, three pours, then the chosen machine.</summary>
public sealed class BlenderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder. The host
    /// inside a test is disposed before Dispose deletes that folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-shake-blender-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_full_scoop_let_go_before_the_jug_is_lost_and_the_bar_starts_empty()
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name);
        // The bar points are laid out relative to the slot, so the slot is added before scaling to
        // world units.
        var bar = BlenderLayout.ScoopBar.Select(p => World(p + BlenderLayout.Slot)).ToList();
        // DragThrough keeps the finger down at the end, so the full scoop can be checked before
        // the release below loses it.
        DragThrough(host, BlenderScene.SpoonName, bar);
        var scoop = host.Get(BlenderScene.ScoopName);
        Assert.True(TriggerAreas.IsOn(scoop));
        Assert.True(scoop.Transform.LocalScale.X > 0.9f);
        host.Release();
        host.Advance(0.3f);

        Assert.False(TriggerAreas.IsOn(scoop));
        Assert.Equal(0f, scoop.Transform.LocalScale.X, 2);
        // A lost scoop must leave no progress behind: the count is 0 and all seven bar pieces are
        // hidden, so the next scoop has to cross the whole bar again.
        Assert.Equal(0, GameManager.Instance.loading_count);
        Assert.All(Enumerable.Range(1, 7), i => Assert.False(TriggerAreas.PictureShown(host.Get($"loading_bar_1_Piece_{i}"))));
        Assert.False(host.Get("Ice_Cream_In_Jug_1").ActiveSelf);

        // Filled again and carried in, it counts.
        DragThrough(host, BlenderScene.SpoonName, bar.Append(World(BlenderLayout.Jug)));
        host.Release();
        host.Advance(0.5f);
        Assert.True(host.Get("Ice_Cream_In_Jug_1").ActiveSelf);
    }

    [Fact]
    public void The_ingredients_come_in_order_and_each_pour_starts_once_with_only_the_placed_item_turning()
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name, fruit: 2);
        Assert.True(host.Get("Fruit_Set_banana").ActiveSelf);
        Assert.False(host.Get("Fruit_Set_apple").ActiveSelf);
        Scoops(host);
        Assert.True(host.Get("Add_Fruits").GetComponent<AudioSource>()!.IsPlaying);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Fruit", "banana", i));
        }

        // The next ingredients need time to arrive, so the ice can only be carried after this
        // wait.
        host.Advance(3f);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Ice", "", i));
        }

        host.Advance(3f);
        Assert.True(host.Get("Ice_3").Transform.LocalScale.X == 0);

        // The device leans while the milk is carried over: the jug and sugar waiting off to the side do not turn.
        host.Tilt(-0.8f);
        var poured = 0;
        var controller = Shaking_Main_2._inst!;
        Carry(host, "milk_pack");
        // Stepping one fixed frame at a time for 9 s catches even a short turn of the waiting jug
        // or sugar, which a single check at the end would miss.
        for (var t = 0f; t < 9f; t += host.FixedDeltaTime)
        {
            // The value changes to 1 when the milk particles are first seen and then stays, so the
            // later check proves that the pour began within these 9 s.
            if (host.Get("Milk_Particle").ActiveSelf && poured == 0)
            {
                poured = 1;
            }

            Assert.Equal(0f, host.Get("jug_All_Items").Transform.EulerAngles.Z, 1);
            Assert.Equal(0f, host.Get("Sugar_coll").Transform.EulerAngles.Z, 1);
            // After the first 0.1 s the controller's till_check and an armed milk pour must never
            // be true together.
            Assert.False(controller.till_check && host.Get("milk_pack").GetComponent<TiltPour>() is { Armed: true } && t > 0.1f);
            host.Step();
        }

        // The device is level again from here on, and the milk, water and sugar steps must still
        // reach their full end state.
        host.Tilt(0f);
        Assert.Equal(1, poured);
        Assert.Equal(1f, host.Get("Milk_in_Jug").Transform.LocalScale.Y, 2);
        Carry(host, "jug_All_Items");
        host.Advance(12f);
        Assert.Equal(1f, host.Get("Water_In_Blender").Transform.LocalScale.Y, 2);
        Carry(host, "Sugar_coll");
        host.Advance(9f);
        Assert.True(host.Get("Loading_Bar").ActiveSelf);
    }

    [Fact]
    public void A_pour_carried_over_as_soon_as_it_comes_never_gets_its_hint_hand_afterwards()
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name);
        Scoops(host);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Fruit", "apple", i));
        }

        host.Advance(3f);
        for (var i = 1; i <= 3; i++)
        {
            Carry(host, BlenderScene.ItemName("Ice", "", i));
        }

        // A quick child takes the milk while it is still sliding in.
        var milk = host.Get("milk_pack").Transform;
        // The milk slides in from the right. This stops as soon as it reaches x = 6 or after 300
        // steps, so the carry begins while it may still be moving.
        for (var i = 0; i < 300 && milk.Position.X > 6f; i++)
        {
            host.Step();
        }

        Carry(host, "milk_pack");
        // The hand is looked for every quarter second over 8 s, 32 times in all, because a delayed
        // hint could appear long after the milk was placed.
        for (var t = 0f; t < 8f; t += 0.25f)
        {
            host.Advance(0.25f);
            Assert.False(HintHands.IsShown(host.Get("milk_pack_Hand")), $"the poured milk's hand shows {t:0.00} s on");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Only_the_chosen_machine_is_ever_armed(int machine)
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name, machine);
        var button = host.Get(BlenderScene.ButtonName).GetComponent<HoldButton>()!;
        var crank = host.Get(BlenderScene.CrankName).GetComponent<BoxCollider>()!;
        Assert.Equal(machine == 1, host.Get("Machine_Btn").ActiveSelf);
        Assert.Equal(machine == 2, host.Get("Machine_Handle").ActiveSelf);
        // Before this the chosen machine is visible, and afterwards its control must work. The
        // other machine's control has to stay off even with a full jug.
        FillJug(host);
        Assert.Equal(machine == 1, button.Interactable);
        Assert.Equal(machine == 2, crank.Enabled);
    }

    [Fact]
    public void The_blender_bar_pauses_while_the_button_is_up_and_the_next_button_comes_at_its_end()
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name, 1);
        FillJug(host);
        var bar = Shaking_Main_2._inst!.Loading_Bar_Front!;
        var button = EngineHost.WorldCenterOf(host.Get(BlenderScene.ButtonName));

        host.PressAt(button.X, button.Y);
        host.Advance(1f);
        Assert.True(bar.Progress > 0.15f);
        Assert.True(host.Get("Shake_Anim_apple").ActiveSelf);
        host.ReleaseAt(button.X, button.Y);
        // Two steps let the release take effect before the progress is read. The same value 2 s
        // later shows that the bar pauses and does not run back.
        host.Step(2);
        var held = bar.Progress;
        host.Advance(2f);
        Assert.Equal(held, bar.Progress, 3);
        Assert.False(host.Get("Next_Btn").ActiveSelf);

        host.PressAt(button.X, button.Y);
        host.RunUntil(() => host.Get("Next_Btn").ActiveSelf, 10f);
        Assert.Equal(1f, bar.Progress, 2);
        // The button must switch itself off at the end even though the finger is still down.
        Assert.False(host.Get(BlenderScene.ButtonName).GetComponent<HoldButton>()!.Interactable);
        host.ReleaseAt(button.X, button.Y);
        host.Advance(0.5f);
        host.Tap("Next_Btn");
        host.Advance(1f);
        Assert.Equal(ToppingScene.Name, host.ActiveScene);
    }

    [Fact]
    public void A_crank_held_still_fills_its_bar_but_the_jug_shakes_only_once_it_turns()
    {
        using var host = GameHost.CreateHeadless(_dir);
        Open(host, BlenderScene.Name, 2);
        FillJug(host);
        var bar = Shaking_Main_2._inst!.Loading_Bar_Front!;
        var hub = host.Get(BlenderScene.CrankName).Transform.Position;

        // The finger goes down 0.9 to the right of the hub, which is an angle of 0, so the crank
        // turns to -45 degrees. Holding there fills the bar but must not start the shaking.
        host.PressAt(hub.X + 0.9f, hub.Y);
        host.Advance(1f);
        Assert.True(bar.Progress > 0.15f);
        Assert.False(host.Get("Shake_Anim_apple").ActiveSelf);
        Assert.Equal(-45f, host.Get(BlenderScene.CrankName).Transform.EulerAngles.Z, 1);

        var shook = false;
        // The finger circles the hub clockwise in steps of 0.15 radians, about 8.6 degrees, until
        // the next button shows. The limit of 200 radians, nearly 32 turns, ends the loop if it
        // never does.
        for (var a = 0f; !host.Get("Next_Btn").ActiveSelf && a < 200f; a += 0.15f)
        {
            host.DragTo(hub.X + (0.9f * MathF.Cos(a)), hub.Y - (0.9f * MathF.Sin(a)), frames: 1);
            // Shaking may stop again before the end, so having seen it once is remembered.
            shook |= host.Get("Shake_Anim_apple").ActiveSelf;
        }

        Assert.True(shook);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.False(host.Get(BlenderScene.CrankName).GetComponent<BoxCollider>()!.Enabled);
        host.Release();
    }

    [Fact]
    public void Without_a_machine_choice_the_scene_blends_with_the_button_and_says_so_once()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // Machine 0 means no choice was made. The scene falls back to the button and logs this a
        // single time.
        Open(host, BlenderScene.Name, machine: 0);
        Assert.True(host.Get("Machine_Btn").ActiveSelf);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("was not chosen", StringComparison.Ordinal));
        FillJug(host);
        Assert.True(host.Get(BlenderScene.ButtonName).GetComponent<HoldButton>()!.Interactable);
    }

    [Theory]
    [InlineData(0f, -45f)]
    [InlineData(90f, 45f)]
    [InlineData(180f, 135f)]
    public void The_crank_points_at_the_finger(float degrees, float crank)
    {
        var r = degrees * MathF.PI / 180f;
        // Brings every angle into 0 to 360 so that equal directions compare equal: -45 becomes
        // 315. The crank trails the finger by 45 degrees, so a finger at 90 gives 45.
        static float Turn(float a) => ((a % 360f) + 360f) % 360f;
        Assert.Equal(Turn(crank), Turn(CrankTurn.AngleTowards(Vector3.Zero, new Vector3(MathF.Cos(r), MathF.Sin(r), 0))), 2);
    }
}
