namespace SprinkleStreet.Game;

/// <summary>The scene and object names the robot looks for, in one place.</summary>
public static class RobotTargets
{
    public const string MainPage = MainPageScene.Name;
    public const string Hub = SelectionScene.Name;
    public const string DressUp = DressUpScene.Name;
    public const string Customer = OrderTakingScene.Name;
    public const string Finish = OrderFinishScene.Name;
    public const string PrivacyAccept = "Accept_Btn";
    public const string PlayButton = "Play_Btn";
    public const string CustomerNext = "Next_btn";
}
