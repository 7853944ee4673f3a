/*
 * Checks how a finished order is marked and paid, and that the order board shows what was chosen
 * earlier. The answers travel through GameManager.Instance: a test sets the two check flags, calls
 * OnClickCheckItem and reads Verdict and the mark sprites from the board. The item indexes or
 * names must be there before the finish scene loads, because the board picks its pictures then.
 * The same call on the customer scene's board has no effect.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class JudgingTests
{
    /// <summary>A finish scene holding only the cake's board, as the finish screen shows it; the board named is fetched.</summary>
    private static RandomReplaceOrder_Controller Finish(GameHost host, string board = "Order_Cake")
    {
        // The scene is registered only if the host has none under that name, so Finish can be
        // called again on the same host.
        if (host.Runtime.Scenes.Lookup(RandomReplaceOrder_Controller.FinishScene) is null)
        {
            host.Runtime.Scenes.Register(RandomReplaceOrder_Controller.FinishScene, _ =>
            {
                SceneKit.Camera();
                OrderTakingScene.OrderBoard(new GameObject("Cloud").Transform, 2).GameObject.SetActive(true);
            });
        }

        host.LoadScene(RandomReplaceOrder_Controller.FinishScene);
        host.Step();
        return host.Get(board).GetComponent<RandomReplaceOrder_Controller>()!;
    }

    /// <summary>
    /// Two right parts spawn 20 and pay 200, one right part gives 10 and 100 whichever it is, and
    /// none still gives 5 and 50. In each row the pay is ten times the number spawned.
    /// </summary>
    [Theory]
    [InlineData(true, true, 20, 200, "tick", "tick")]
    [InlineData(true, false, 10, 100, "tick", "cross")]
    [InlineData(false, true, 10, 100, "cross", "tick")]
    [InlineData(false, false, 5, 50, "cross", "cross")]
    public void The_finish_scene_marks_each_part_and_pays_by_the_table(bool main, bool deco, int spawned, int paid, string mainMark, string decoMark)
    {
        using var host = GameHost.CreateTemporary();
        var board = Finish(host);
        // The flags must be set before OnClickCheckItem, which forms the verdict from them.
        GameManager.Instance.IsMainItemCheck = main;
        GameManager.Instance.IsDecoItemCheck = deco;
        board.OnClickCheckItem();
        Assert.Equal(new OrderVerdict(main, deco, spawned, paid), board.Verdict);
        Assert.Equal(main && deco, board.Verdict!.Value.Delighted);
        Assert.True(board.MainTick!.GameObject.ActiveInHierarchy);
        Assert.True(board.DecoTick!.GameObject.ActiveInHierarchy);
        Assert.Equal(mainMark, board.MainTick!.Sprite!.Name);
        Assert.Equal(decoMark, board.DecoTick!.Sprite!.Name);
        // The cake's board has no fruit mark, so code that handles the marks has to accept null
        // here.
        Assert.Null(board.FruitTick);
    }

    [Theory]
    [InlineData(true, "tick")]
    [InlineData(false, "cross")]
    public void The_milkshakes_fruit_takes_the_mark_of_its_main_choice(bool main, string mark)
    {
        using var host = GameHost.CreateTemporary();
        var board = Finish(host, "Order_Milkshake");
        GameManager.Instance.IsMainItemCheck = main;
        // The decoration stays right in both rows, so a cross on the fruit can only come from the
        // main choice.
        GameManager.Instance.IsDecoItemCheck = true;
        board.OnClickCheckItem();
        Assert.True(board.FruitTick!.GameObject.ActiveSelf);
        Assert.Equal(mark, board.FruitTick.Sprite!.Name);
    }

    [Fact]
    public void The_finish_scene_shows_the_order_drawn_at_the_counter_without_drawing_again()
    {
        using var host = HubProbe.Hub();
        HubProbe.Order(host, "Cake_Btn");
        // Kept from before the finish scene loads, to compare with both the board's pictures and
        // the manager's own name afterwards.
        var (main, deco) = (GameManager.Instance.MainItemName, GameManager.Instance.ChilItem);
        var board = Finish(host);
        Assert.Equal(main, board.MainItem!.Sprite!.Name);
        Assert.Equal(deco, board.DecoItem!.Sprite!.Name);
        Assert.Equal(main, GameManager.Instance.MainItemName);
    }

    [Fact]
    public void A_stored_index_outside_the_board_shows_its_first_picture_with_a_log_line()
    {
        using var host = GameHost.CreateTemporary();
        // One index is too high and the other negative. Both fall back to picture 0 of the cake's
        // lists; the log line is checked for the main one.
        GameManager.Instance.MainItemCount = 40;
        GameManager.Instance.DecoItemCount = -2;
        var board = Finish(host);
        Assert.Equal(OrderMenu.Main(2)[0], board.MainItem!.Sprite!.Name);
        Assert.Equal(OrderMenu.Decorations(2)[0], board.DecoItem!.Sprite!.Name);
        Assert.True(host.Log.Contains("main picture 40 is not on this board"));
    }

    [Fact]
    public void Judging_in_the_customer_scene_changes_nothing()
    {
        using var host = HubProbe.Hub();
        HubProbe.Order(host, "Cake_Btn");
        var board = host.Get("Order_Cake").GetComponent<RandomReplaceOrder_Controller>()!;
        board.OnClickCheckItem();
        // Outside the finish scene no verdict is formed and the tick stays hidden, so nothing is
        // paid from here.
        Assert.Null(board.Verdict);
        Assert.False(host.Get("Main_Tick").ActiveSelf);
    }
}
