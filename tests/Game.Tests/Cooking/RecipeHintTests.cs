using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>The recipe button of the station scenes: what the customer asked for, a tap away.</summary>
public sealed class RecipeHintTests
{
    private static GameHost CakeOrderAt(string scene)
    {
        var host = HubProbe.Hub(before: h => h.Store.SetInt("UnlockAll", 1));
        HubProbe.Order(host, "Cake_Btn");
        host.LoadScene(scene);
        host.Step(3);
        return host;
    }

    private static bool Shown(GameHost host, string name) => HubProbe.Shown(host, name);

    [Theory]
    [InlineData(CakeMixingScene.Name)]
    [InlineData(DecorationCakeScene.Name)]
    public void The_recipe_shows_the_ordered_cake_and_its_decoration_and_closes_by_cross_or_escape(string scene)
    {
        using var host = CakeOrderAt(scene);
        var order = GameManager.Instance;
        Assert.False(string.IsNullOrEmpty(order.MainItemName));

        // Open: the cake's card, picturing this order's cake and decoration; no other card.
        host.Tap(StationRecipeHint.ButtonName);
        host.Advance(1.2f);
        Assert.True(Shown(host, StationRecipeHint.PopupName));
        var card = host.Find("Recipe_2")!;
        Assert.True(card.ActiveInHierarchy);
        Assert.All(Enumerable.Range(1, 7).Where(i => i != 2), i => Assert.False(host.Find("Recipe_" + i)!.ActiveInHierarchy));
        Assert.Equal(order.MainItemName, card.Transform.Find("Main")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(order.ChilItem, card.Transform.Find("Decoration")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("Hint", StringComparison.Ordinal));

        // Escape closes the recipe, not the scene: no question to go home.
        host.Key(GameKey.Back);
        host.Advance(1.2f);
        Assert.False(Shown(host, StationRecipeHint.PopupName));
        Assert.False(Shown(host, StationHome.QuestionName));

        // Again, and the cross closes it as well.
        host.Tap(StationRecipeHint.ButtonName);
        host.Advance(1.2f);
        host.Tap(StationRecipeHint.CloseName);
        host.Advance(1.2f);
        Assert.False(Shown(host, StationRecipeHint.PopupName));
        Assert.Equal(scene, host.ActiveScene);
    }
}
