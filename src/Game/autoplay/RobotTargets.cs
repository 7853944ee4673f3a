namespace SprinkleStreet.Game;

/// <summary>The scene and object names the robot looks for, in one place.</summary>
public static class RobotTargets
{
    public const string MainPage = "Main_Page";
    public const string Hub = "Selection";
    public const string DressUp = "Dress_Up";
    public const string Customer = "Order_Taking";
    public const string Finish = "Order_Finish";
    public const string PrivacyAccept = "Accept_Btn";
    public const string PlayButton = "Play_Btn";
    public const string CustomerNext = "Next_btn";
}
