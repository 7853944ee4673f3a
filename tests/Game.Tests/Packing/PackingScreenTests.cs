/*
 * Drives the packing screen through its whole course: choose a box, fold two doors, wait for the
 * lid, choose a flower, swipe it on and go to the finish scene. Most tests run on the small scene
 * from PackingBench, whose ChooseBox and FoldAndClose helpers skip to a later stage; the corner
 * test loads the real decoration scenes instead. Checks read both the visible objects and the
 * fields of Packing_Controller. Time passes only when the host steps or advances, so the waits
 * between taps are part of what is tested.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Packing;

public sealed class PackingScreenTests
{
    /// <summary>
    /// The doors may be folded in either order, so the full run is played both ways.
    /// </summary>
    [Theory]
    [InlineData("Left", "Right")]
    [InlineData("Right", "Left")]
    public void A_whole_packing_run_ends_in_the_finish_scene_and_the_choice_outlives_the_screen(string first, string second)
    {
        using var host = PackingBench.Open();
        var packing = PackingBench.Controller;
        // Packing starts: the food takes its packing size, the station's pieces leave, the grid hand shows for a moment.
        Assert.Equal(PackingBench.FoodScale, host.Get("Food").Transform.LocalScale);
        Assert.False(host.Shown("Station_Tools"));
        Assert.True(host.Shown("Grid_Hand"));
        host.Advance(2.1f);
        Assert.False(host.Shown("Grid_Hand"));

        host.Tap("Box_Grid_3");
        // BoxCount counts from zero while grid and picture names count from one, so box 3 is
        // stored as 2 and shows parcel_box_3. Flowercount follows the same rule: flower 5 is
        // stored as 4.
        Assert.Equal(2, packing.BoxCount);
        Assert.Equal("parcel_box_3", PackingBench.PictureOf(packing.box));
        Assert.Equal("pack_door_left_3", PackingBench.PictureOf(packing.Left));
        Assert.Equal("pack_lid_3", PackingBench.PictureOf(packing.top));
        // Only the chosen box glows; the glow at index 2 belongs to box 3.
        Assert.Equal([false, false, true, false, false, false], packing.BoxGlows.Select(g => g.GetComponent<Image>()!.Enabled));
        Assert.True(host.Shown("Next_Box"));

        host.Tap("Next_Box");
        Assert.False(host.Shown("Box_Grid"));
        Assert.True(host.Shown("Folding_Object"));
        // Gives the food time to reach ObjectPos; the doors are swiped after that.
        host.Advance(1.2f);
        // The food has gone into the open box.
        Assert.True(Vector3.Distance(host.Get("Food").Transform.LocalPosition, packing.ObjectPos) < 1e-3f);

        host.Nudge(first);
        // The lid must stay away while only one door is folded.
        Assert.False(host.Shown("Top"));
        host.Nudge(second);
        Assert.True(packing.boxSideTrue && packing.boxSideTrue1);
        host.Advance(1f);
        Assert.True(host.Shown("Top"));
        Assert.True(host.Shown("Left_Fold") && host.Shown("Right_Fold"));

        host.Tap("Next_Fold");
        Assert.False(host.Shown("Folding_Object"));
        // The food leaves together with the folding stage, so it can't show behind the flower
        // grid.
        Assert.False(host.Shown("Food"));
        Assert.True(host.Shown("Flower_Grid"));
        Assert.True(host.Shown("Grid_Hand"));

        // A quick child's choice takes the grid's hand away at once: the grid leaves with the swipe, the hand with it.
        host.Tap("Flower_Grid_5");
        Assert.False(host.Shown("Grid_Hand"));
        Assert.Equal(4, packing.Flowercount);
        Assert.Equal("pack_band_5", PackingBench.PictureOf(packing.Decorate));
        Assert.Equal("pack_bow_5", PackingBench.PictureOf(packing.Flower1));
        Assert.True(host.Shown("Flower_Hand"));
        Assert.False(host.Shown("Next_Finish"));

        host.Nudge("Flower");
        Assert.True(host.Shown("Next_Finish"));
        Assert.False(host.Shown("Flower_Grid"));
        Assert.False(host.Shown("Flower_Hand"));
        host.Advance(0.8f);
        // The flower changes places by scale: the one on the box has grown to full size while the
        // swiped one has shrunk to nothing.
        Assert.Equal(Vector3.One, host.Get("Flower_On_Box").Transform.LocalScale);
        Assert.Equal(Vector3.Zero, host.Get("Flower").Transform.LocalScale);

        // A double tap opens the finish scene once.
        host.Tap("Next_Finish");
        // The second tap comes before the steps below, and the build count of 1 shows that it
        // loaded nothing more.
        host.Tap("Next_Finish");
        host.Step(5);
        Assert.Equal(PackingFinishButton.FinishScene, host.ActiveScene);
        Assert.Equal(1, PackingBench.FinishBuilds);
        // Read after the finish scene has replaced the packing scene, so the choice must still be
        // reachable through the static instance.
        Assert.True(Packing_Controller.instance is { BoxCount: 2, Flowercount: 4 });
    }

    [Theory]
    [InlineData("Left")]
    [InlineData("Right")]
    [InlineData("Flower")]
    public void The_slightest_swipe_completes_a_piece_and_it_no_longer_follows_the_finger(string piece)
    {
        using var host = PackingBench.Open();
        host.ChooseBox();
        // The flower can only be swiped after the doors are folded and a flower is chosen; the
        // doors are ready as soon as the box is open.
        if (piece == "Flower")
        {
            host.FoldAndClose();
            host.Tap("Flower_Grid_1");
        }

        Assert.True(host.Shown(piece + "_Hand"));
        var before = host.Get(piece).Transform.Position;
        // A hair's move, then a long pull to the right that the piece must ignore.
        host.Nudge(piece, further: 3f);

        var packing = PackingBench.Controller;
        // Each piece reports completion in its own way: a flag for either door, the finish button
        // for the flower.
        var done = piece switch
        {
            "Left" => packing.boxSideTrue,
            "Right" => packing.boxSideTrue1,
            _ => host.Shown("Next_Finish"),
        };
        Assert.True(done);
        if (host.Find(piece) is { } still)
        {
            // The finger ends 3 units to the right, so a piece that followed it would pass this 1
            // unit limit. Movement to the left is not limited here.
            Assert.True(still.Transform.Position.X < before.X + 1f, $"{piece} followed the finger to {still.Transform.Position}");
        }

        // With the collider off, a later press can't take hold of the finished piece.
        Assert.False(host.Get(piece).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(host.Shown(piece + "_Hand"));
    }

    [Fact]
    public void The_lid_comes_seven_tenths_of_a_second_after_the_drag_that_folds_the_second_door()
    {
        using var host = PackingBench.Open();
        host.ChooseBox();
        host.Nudge("Right");
        host.Advance(1.5f);
        // One door alone never brings the lid.
        Assert.False(host.Shown("Top"));
        Assert.False(host.Shown("Next_Fold"));

        // Spelled out instead of calling Nudge so that the drag is one single frame and the delay
        // has one clear start.
        var left = GameHost.WorldCenterOf(host.Get("Left"));
        host.PressAt(left.X, left.Y);
        host.DragTo(left.X + 0.02f, left.Y, frames: 1);
        host.Release();
        // The two checks enclose the delay: no lid after 0.6 seconds, the lid there after 0.75.
        host.Advance(0.6f);
        Assert.False(host.Shown("Top"));
        host.Advance(0.15f);
        Assert.True(host.Shown("Top"));
        Assert.True(host.Shown("Next_Fold"));
    }

    [Fact]
    public void A_lid_still_due_from_late_drag_frames_does_not_bring_the_fold_button_back_after_it_was_pressed()
    {
        using var host = PackingBench.Open();
        host.ChooseBox();
        host.Nudge("Left");
        var right = GameHost.WorldCenterOf(host.Get("Right"));
        host.PressAt(right.X, right.Y);
        host.DragTo(right.X + 0.02f, right.Y, frames: 1);
        // The finger keeps moving after the door has folded: every frame asks for the lid again.
        host.DragTo(right.X - 1f, right.Y, frames: 12);
        host.Release();
        // At 60 frames a second the twelve drag frames last 0.2 seconds. The first request is then
        // about 0.75 seconds old and has brought the lid, while the last is only 0.55 seconds old
        // and still due.
        host.Advance(0.55f);
        Assert.True(host.Shown("Next_Fold"));

        host.Tap("Next_Fold");
        // Long enough for the remaining requests to fall due; none may undo the step to the flower
        // grid.
        host.Advance(1f);
        Assert.False(host.Shown("Next_Fold"));
        Assert.False(host.Shown("Folding_Object"));
        Assert.True(host.Shown("Flower_Grid"));
    }

    // Every food's packing keeps the way home and the recipe card in the corner, both or neither.
    [Theory]
    [InlineData(CookieDecorationScene.Name)]
    [InlineData(CupcakeDecorationScene.Name)]
    [InlineData(DecorationCakeScene.Name)]
    [InlineData(DonutDecorationScene.Name)]
    [InlineData(GlazedDecorationScene.Name)]
    [InlineData(ToppingScene.Name)]
    public void The_packing_screen_shows_home_and_the_recipe_together(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle-pack-corner-").FullName;
        try
        {
            // The host is declared inside the try, so it is disposed before the finally block
            // deletes its directory.
            using var host = GameHost.CreateHeadless(dir);
            Assert.True(host.LoadScene(scene));
            host.Advance(0.5f);
            // Switches the packing screen on directly, so no decoration has to be played first.
            host.Get(PackingScreen.RootName).SetActive(true);
            host.Advance(0.5f);
            Assert.True(host.Shown("Packing_Canvas"));
            Assert.True(host.Shown(StationHome.ButtonName), "home");
            Assert.True(host.Shown(StationRecipeHint.ButtonName), "recipe");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("decoration_cake", true)]
    [InlineData(PackingBench.SceneName, false)]
    public void Sprinkles_play_only_in_the_cake_decoration_scene(string scene, bool played)
    {
        // The bench builds the same objects under either scene name, so the name alone decides
        // whether the sprinkles play.
        using var host = PackingBench.Open(scene);
        host.ChooseBox();

        var sprinkles = host.Find("Sprinkle_0")?.GetComponent<ParticleSystem>();
        Assert.Equal(played, host.Shown("Sprinkles"));
        if (played)
        {
            Assert.NotNull(sprinkles);
            // The bench turns PlayOnAwake off, so being shown is not enough: a live effect must
            // have been started.
            Assert.True(sprinkles.IsAlive);
            Assert.Equal(15f, sprinkles.StartSpeed.Max);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1), sprinkles.Transform.LocalScale);
        }
    }

    /// <summary>
    /// Valid numbers run from 1 to 6. The cases take the neighbours on both sides, a negative
    /// number and the largest int.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void Box_and_flower_numbers_outside_the_grid_are_logged_and_ignored(int number)
    {
        using var host = PackingBench.Open();
        var packing = PackingBench.Controller;

        packing.OnClickBoxSelection(number);
        host.Step();
        // Zero is also what box 1 would store, so the picture and the next button are checked too,
        // to tell an ignored number from a real choice.
        Assert.Equal(0, packing.BoxCount);
        Assert.False(packing.box!.Enabled);
        Assert.False(host.Shown("Next_Box"));

        packing.OnClickFlowerFunction(number);
        host.Step();
        Assert.Equal(0, packing.Flowercount);
        Assert.False(host.Shown("Flower"));
        Assert.False(host.Shown("Flower_Hand"));

        // One message for each of the two refused calls, and neither may be logged as an error.
        Assert.Equal(2, host.Log.Lines.Count(l => l.Message.StartsWith("Packing: ", StringComparison.Ordinal) && l.Message.Contains("ignored", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
