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

    /// <summary>
    /// Popups of the main page and the hub that a returning player meets on the way to the counter (the rate
    /// prompt every third visit, a van offer while the coins would buy one, a gift that got ready), each with the
    /// button (a path inside the popup) a child would use to get them out of the way. Popups that open only at the
    /// robot's own tap (a lock's price, the coin video) are left to the step that asked for them.
    /// </summary>
    public static IReadOnlyList<(string Popup, string Button)> InTheWay { get; } =
    [
        ("RateUs_Panel", "Board/Later_Btn"),
        (UnlockPopups.OfferName, "Board/Close_Btn"),
        (UnlockPopups.PairName, "Board/Close_Btn"),
        ("Gift1_Ready_Panel", "Board/Gift1_Ok_Btn"),
        ("Gift2_Ready_Panel", "Board/Gift2_Ok_Btn"),
    ];
}
