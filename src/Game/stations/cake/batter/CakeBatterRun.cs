namespace SprinkleStreet.Game;

/// <summary>The class-wide slots of the cake choice, mixing and baking scenes, emptied for a new run.</summary>
public static class CakeBatterRun
{
    public static void ResetForNewRun()
    {
        cake_selection_script.ResetForNewRun();
        cake_Controler.ResetForNewRun();
        ingirident_animation.ResetForNewRun();
        cake_cup.ResetForNewRun();
    }
}
