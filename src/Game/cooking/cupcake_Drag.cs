using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The snap-back drag of the cupcake scenes. On the filling scene's spoon it also shows the filling controller's
/// moving hint while held, and hands the release to the controller.
/// </summary>
public sealed class cupcake_Drag : DragBase
{
    // The filling spoon is led along the arrows by the finger: that path is the step.
    protected override bool CarriedByTaps => FillingController() is null;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        if (FillingController() is { } filling)
        {
            filling.MoveHand.Alive()?.SetActive(true);
        }

        RaiseDown();
        PauseOwnTweens();
        StorePosition();
    }

    protected override void Release(PointerEvent e)
    {
        ResumeOwnTweens();
        SnapBack();
        if (FillingController() is { } filling)
        {
            filling.MoveHand.Alive()?.SetActive(false);
            filling.MouseUp_func();
        }

        ShowCursor();
        RaiseUp();
    }

    private ICupcakeFilling? FillingController() =>
        GameObject.Name == CupcakeFilling.SpoonName && SceneManager.GetActiveScene().Name == CupcakeFilling.SceneName
            ? CupcakeFilling.Controller.Live
            : null;
}
