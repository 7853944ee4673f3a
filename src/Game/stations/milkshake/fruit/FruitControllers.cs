using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the three fruit set-ups share: the knife comes out with its hint when the fruit is ready.</summary>
public abstract class FruitSetup<TSelf> : StationController<TSelf>
    where TSelf : FruitSetup<TSelf>
{
    public GameObject? Knife_Main;
    public GameObject? Knife_Indication;

    /// <summary>The hand of the set-up's first swipe, shown when the fruit comes onto the board.</summary>
    public GameObject? FirstHand;

    protected override void SceneStarted() => HintHands.Show(FirstHand, true);

    /// <summary>The fruit is ready to cut.</summary>
    public bool KnifeShown => Knife_Main.Alive() is { ActiveSelf: true };

    public void ShowKnife()
    {
        if (KnifeShown)
        {
            return;
        }

        StationKit.Reveal(Knife_Main);
        HintHands.Show(Knife_Indication, true);
    }
}

/// <summary>The apple: its stalk, then three pieces of peel, then the knife.</summary>
public sealed class Apple_Cutting_Main : FruitSetup<Apple_Cutting_Main>
{
    public GameObject? Apple_Flower_Ind;
    public GameObject? Apple_Cover_Indication;
}

/// <summary>The banana: three strips of peel, then the button that lays it down, then the knife.</summary>
public sealed class Banana_Main : FruitSetup<Banana_Main>
{
    public GameObject? H_Banana_Cover;
    public GameObject? H_Banana_Btn;
    public GameObject? Banana_Btn;
    public GameObject? Stand_Banana;
    public GameObject? Rotate_Banana;

    /// <summary>The banana's knife (the kit's name for it in this set-up).</summary>
    public GameObject? Drag_knife
    {
        get => Knife_Main;
        set => Knife_Main = value;
    }

    /// <summary>The third strip is off: the stand button comes.</summary>
    public void PeelDone()
    {
        HintHands.Show(H_Banana_Cover, false);
        HintHands.Show(H_Banana_Btn, true);
        StationKit.Reveal(Banana_Btn);
    }

    /// <summary>Bound to the stand button: the banana lies down for cutting, and the button is done.</summary>
    public void Banana_Stand_Btn()
    {
        Stand_Banana.Alive()?.SetActive(false);
        Rotate_Banana.Alive()?.SetActive(true);
        HintHands.Show(H_Banana_Btn, false);
        Banana_Btn.Alive()?.SetActive(false);
        ShowKnife();
    }
}

/// <summary>The strawberry: its leaves, then the knife.</summary>
public sealed class Berry_Cutting_Main : FruitSetup<Berry_Cutting_Main>
{
    public GameObject? Flower_Ind;
    public GameObject? Cover_Indication;
}
