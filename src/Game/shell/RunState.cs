namespace SprinkleStreet.Game;

/// <summary>
/// Class-wide state of one run. A launch starts with all of it empty; so does every new host in tests (a second
/// host on the same data directory is a restart).
/// </summary>
public static class RunState
{
    public static void Reset()
    {
        GameManager.ResetForNewRun();
        GlobalConstant.ResetForNewRun();
        GameData.ResetForNewRun();
        Sound_Effect.ResetForNewRun();
        Bg_SoundHandler.ResetForNewRun();
        BgSoundController.ResetForNewRun();
        EconomyScenerio.ResetForNewRun();
        SoundManager_Own.ResetForNewRun();
        PopUp_Handler.ResetForNewRun();
        Hint_Controller.ResetForNewRun();
        MainMenu.ResetForNewRun();
        AdsManager.ResetAdsForNewRun();
        Dress_Controller.ResetForNewRun();
        Dress_Force.ResetForNewRun();
        Chef_Dress.ResetForNewRun();
        Coin_Update.ResetForNewRun();
        AchievementUpdater.ResetForNewRun();
        AchievementManager.ResetForNewRun();
        Generate_Coin.ResetForNewRun();
        Selection_Hub.ResetForNewRun();
        Customer_Movement.ResetForNewRun();
        Customer_MovementFinish.ResetForNewRun();
        Main_ControllerParacel.ResetForNewRun();
        Order_Controller.ResetForNewRun();
        Unlock_Coins.ResetForNewRun();
        CakeBatterRun.ResetForNewRun();
        ControllerSlots.ResetForNewRun();
        Fries_Making_Drag.ResetForNewRun();
        BackKey.ResetForNewRun();
        items_Generator.ResetForNewRun();
        PaintingKit.ResetForNewRun();
        Packing_Controller.ResetForNewRun();
        Packing_SizeController.ResetForNewRun();
    }
}
