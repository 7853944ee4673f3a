/*
 * Plays the fruit scene from picking a fruit, through peeling or trimming it, to the two knife
 * cuts that bring the next button. Prepare and Cut from MilkshakePlay do the usual moves, and
 * single swipes are used where a test needs an unfinished or repeated one. Progress is read from
 * the shared GameManager: loading_task counts on from 1 after each finished cut, and loading_count
 * follows the bar within a stroke.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Tests.Milkshake.MilkshakePlay;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>The fruit scene: pick a fruit, swipe off what does not go in, cut it twice.</summary>
public sealed class FruitCuttingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-shake-fruit-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 0, false)]
    public void Each_fruit_reaches_the_knife_only_after_its_pieces_then_two_cuts_bring_the_next_button(int fruit, int ordered, bool right)
    {
        using var host = GameHost.CreateHeadless(_dir);
        // The ordered item is set before the scene loads and counts from 0, while fruits count
        // from 1. Fruit 2 with order 1 is therefore right, and fruit 3 with order 0 is wrong.
        GameManager.Instance.MainItemCount = ordered;
        host.LoadScene(FruitCuttingScene.Name);
        host.Advance(0.5f);
        // The knife must stay hidden until the preparation is done, or the child could cut an
        // unpeeled fruit.
        Assert.False(host.Get("Knife_Main").ActiveSelf);

        Prepare(host, fruit);
        Assert.Equal(fruit, GameManager.Instance._G_Fruits);
        Assert.Equal(right, GameManager.Instance.IsMainItemCheck);
        Assert.True(host.Get("Knife_Main").ActiveInHierarchy);
        Assert.False(host.Get("Next_Btn").ActiveSelf);

        Cut(host, FruitCuttingLayout.Cut1);
        // The first cut moves the task from 1 to 2 and the second to 3. Only the second may bring
        // the next button.
        Assert.Equal(2, GameManager.Instance.loading_task);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        Cut(host, FruitCuttingLayout.Cut2);
        Assert.Equal(3, GameManager.Instance.loading_task);
        host.Advance(0.5f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.True(host.Get("Pieces_" + FruitCuttingScene.Fruits[fruit - 1]).ActiveInHierarchy);

        // Two quick taps must load the blender scene only once, which the list of loaded scenes
        // from the log confirms below.
        host.Tap("Next_Btn");
        host.Tap("Next_Btn");
        host.Advance(1f);
        Assert.Equal(BlenderScene.Name, host.ActiveScene);
        Assert.Single(Scenes(host), BlenderScene.Name);
    }

    [Fact]
    public void A_knife_stroke_that_skips_a_piece_does_not_count_and_letting_go_empties_the_bar()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(FruitCuttingScene.Name);
        host.Advance(0.5f);
        Prepare(host, 3);

        // The stroke leaves out piece 0 and comes in from the side instead of from above. The
        // remaining six pieces alone must not finish the cut.
        Cut(host, FruitCuttingLayout.Cut1, pieces: [1, 2, 3, 4, 5, 6], approach: new System.Numerics.Vector3(1.5f, 0, 0));
        Assert.Equal(1, GameManager.Instance.loading_task);
        Assert.Equal(0, GameManager.Instance.loading_count);

        // Half a stroke fills half the bar; the release empties it.
        Cut(host, FruitCuttingLayout.Cut1, pieces: [0, 1, 2]);
        Assert.Equal(1, GameManager.Instance.loading_task);
        Assert.Equal(0, GameManager.Instance.loading_count);
        Assert.False(TriggerAreas.PictureShown(host.Get("loading_bar_1_Piece_1")));
    }

    [Fact]
    public void An_apple_peel_counts_once_however_it_is_swiped_and_a_press_without_moving_does_nothing()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(FruitCuttingScene.Name);
        host.Advance(0.5f);
        host.Tap("Fruit_1");
        host.Advance(0.8f);
        // The peel cannot be swiped before the stalk is off.
        Assert.False(TriggerAreas.IsOn(host.Get("Apple_Peel_1")));
        Swipe(host, "Apple_Stalk");
        host.Advance(1f);

        var peel = host.Get("Apple_Peel_1").GetComponent<Apple_Cover_Swipe>()!;
        // A tap presses without moving, so the peel count must stay at 0.
        host.Tap("Apple_Peel_2");
        host.Advance(0.3f);
        Assert.Equal(0, peel.Active_Next_Btn_Count);
        // The same peel is swiped three times in changing directions, and the count must still end
        // at 1. With two peels left, the knife stays hidden.
        Swipe(host, "Apple_Peel_1", -1f, -0.3f);
        Swipe(host, "Apple_Peel_1", 1f, 0.3f);
        Swipe(host, "Apple_Peel_1", -1f, -0.3f);
        host.Advance(1f);
        Assert.Equal(1, peel.Active_Next_Btn_Count);
        Assert.False(host.Get("Knife_Main").ActiveSelf);
    }

    [Fact]
    public void A_banana_left_half_peeled_does_not_bring_the_stand_button_early_next_time()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(FruitCuttingScene.Name);
        host.Advance(0.5f);
        host.Tap("Fruit_2");
        host.Advance(0.8f);
        // Two of the three peels come off before the scene is loaded again.
        Swipe(host, "Banana_Peel_1", -1.2f, 0.5f);
        Swipe(host, "Banana_Peel_2", 1.2f, 0.5f);
        host.Advance(1f);

        host.LoadScene(FruitCuttingScene.Name);
        host.Advance(0.5f);
        host.Tap("Fruit_2");
        host.Advance(0.8f);
        // If the earlier two peels were still counted, this one would make three and bring the
        // button. It must count as the first after the reload.
        Swipe(host, "Banana_Peel_3", 1.2f, 0.5f);
        host.Advance(2f);
        Assert.False(host.Get("Banana_Btn").ActiveSelf);

        Swipe(host, "Banana_Peel_1", -1.2f, 0.5f);
        Swipe(host, "Banana_Peel_2", 1.2f, 0.5f);
        host.Advance(2f);
        Assert.True(host.Get("Banana_Btn").ActiveSelf);
        Assert.False(host.Get("Knife_Main").ActiveSelf);
        // For the banana the last peel only brings this button. The knife appears, and the turned
        // banana is shown, once it has been tapped.
        host.Tap("Banana_Btn");
        host.Advance(0.5f);
        Assert.True(host.Get("Knife_Main").ActiveInHierarchy);
        Assert.True(host.Get("Rotate_Banana").ActiveSelf);
    }
}
