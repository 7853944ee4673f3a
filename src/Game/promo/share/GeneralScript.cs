/*
 * Runs one capture at a time as a coroutine: TakeScreenShot stamps the time, Capture swaps the two
 * objects and waits for the image, Save writes it, and Share logs it and opens the panel. The
 * steps hand over through fields (textureToSave, fileNameByDate, imageFinalPath), so their order
 * matters. The panel is built on the first successful save and reused afterwards, with only its
 * thumbnail changing. A failed save ends the chain before the panel is shown.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Capture and share: takes a picture of the screen (hiding or showing one object for it), saves it as a PNG in
/// the "Tarnwick" folder of the data directory and, in place of a phone's share sheet, shows the picture with a
/// button that opens that folder for a grown-up (after the gate).
/// </summary>
public sealed class GeneralScript : Component
{
    public const string PanelName = "Share_Panel";
    public const string FolderButtonName = "Share_Folder_Btn";
    public const string DoneButtonName = "Share_Done_Btn";

    private static readonly RunSlot<GeneralScript?> s_instance = new();

    public RgbaImage? textureToSave;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string imageFinalPath = "";
    public GameObject? SharePanel;
    public Image? Thumbnail;

    private bool _capturing;

    public static GeneralScript? _instance => s_instance.Value;

    /// <summary>The scene's share service, made on first use.</summary>
    public static GeneralScript Ensure() => _instance ?? new GameObject("GeneralScript").AddComponent<GeneralScript>();

    /// <summary>
    /// Must resolve to the same directory that Save writes to, or the panel's button would open a
    /// different one.
    /// </summary>
    public string Folder => Path.Combine(EngineRuntime.Require().Services.DataDirectory, ScreenshotNames.Folder);

    protected override void Awake()
    {
        // A component that fails to claim the slot removes its whole object, so callers of Ensure
        // keep getting the one that holds it.
        if (!s_instance.Claim(this))
        {
            Destroy(GameObject);
        }
    }

    public void TakeScreenShot(GameObject? objectToTempHide = null, GameObject? objectToShowOnScreenShot = null)
    {
        // A second request during a capture is dropped, because it would overwrite fileNameByDate
        // before the first picture is saved under it.
        if (_capturing)
        {
            return;
        }

        currentDateTime = DateTime.Now;
        fileNameByDate = ScreenshotNames.Stamp(currentDateTime);
        StartCoroutine(Capture(objectToTempHide, objectToShowOnScreenShot));
    }

    /// <summary>Lets go of the last picture (the dress-up screen going home).</summary>
    public void OnCheckDestroye()
    {
        // The sprite is cleared as well as released, so the next ShowPanel finds null and does not
        // release it twice.
        textureToSave = null;
        if (Thumbnail != null)
        {
            Thumbnail.Sprite?.Release();
            Thumbnail.Sprite = null;
        }
    }

    private IEnumerator Capture(GameObject? hide, GameObject? show)
    {
        var capture = EngineRuntime.Require().Services.ScreenCapture;
        if (capture is null)
        {
            Log.Info("share: no screen to capture in this run; nothing is shared");
            yield break;
        }

        _capturing = true;
        hide?.SetActive(false);
        show?.SetActive(true);
        // The swap above has to be drawn before the screen is read, hence the wait for the frame's
        // end.
        yield return new WaitForEndOfFrame();
        RgbaImage? taken = null;
        capture.RequestCapture(image => taken = image);
        // The image comes through the callback, so this polls once per frame; destruction of the
        // component also ends the wait, leaving taken null.
        while (taken is null && !IsDestroyed)
        {
            yield return null;
        }

        // Fixed end states, not restored ones: the first object ends active and the second
        // inactive, whatever they were before.
        hide?.SetActive(true);
        show?.SetActive(false);
        _capturing = false;
        if (taken is null)
        {
            yield break;
        }

        textureToSave = taken;
        Save(ScreenshotNames.Folder, ScreenshotNames.Prefix + fileNameByDate);
    }

    private void Save(string folder, string name)
    {
        var dir = Path.Combine(EngineRuntime.Require().Services.DataDirectory, folder);
        try
        {
            Directory.CreateDirectory(dir);
            var path = ScreenshotNames.FreePath(dir, name);
            ImageCodec.SavePng(textureToSave!, path);
            // Set only after the write succeeds, so a failed save leaves the previous path in
            // place.
            imageFinalPath = path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing to show when the picture could not be written; the game goes on.
            Log.Warning($"share: the picture could not be saved ({LogText.Clip(ex.Message)})");
            return;
        }

        Share();
    }

    private void Share()
    {
        // The share text goes only to the log, cut by the clip limit of 80; the panel does not
        // show it.
        var text = AdsManager.Instance.Alive()?.textToShare ?? "";
        Log.Info($"share: \"{LogText.Clip(text, 80)}\" with {imageFinalPath}");
        ShowPanel();
    }

    private void ShowPanel()
    {
        if (SharePanel == null)
        {
            BuildPanel();
        }

        Thumbnail!.Sprite?.Release();
        Thumbnail.Sprite = Sprite.Create("shared_picture", textureToSave!);
        SharePanel!.SetActive(true);
    }

    public void OpenFolder() => LinkOut.OpenFolder(Folder, "pictures folder");

    public void ClosePanel()
    {
        SharePanel?.SetActive(false);
        MenuLinks.Click();
    }

    private void BuildPanel()
    {
        var layer = SceneKit.Canvas(PanelName, order: 50);
        var (root, board) = SceneKit.Popup(layer.Transform, "Share_Popup", "Picture saved!");
        SharePanel = root;
        var frame = SceneKit.Image(board, "Share_Frame", "promo_icon_frame", new Vector2(-70, 20), new Vector2(372, 222));
        frame.RaycastTarget = false;
        // 336 by 189 is 16:9 and leaves 18 units of frame at each side; PreserveAspect keeps other
        // screen shapes undistorted.
        Thumbnail = SceneKit.Image(board, "Share_Picture", "promo_icon_frame", new Vector2(-70, 22), new Vector2(336, 189));
        Thumbnail.RaycastTarget = false;
        Thumbnail.PreserveAspect = true;
        SceneKit.Button(board, FolderButtonName, "promo_folder", new Vector2(200, 60), OpenFolder, new Vector2(120, 120));
        var words = SceneKit.Label(board, "Share_Folder_Text", "Grown-ups", new Vector2(200, -22), 26, new Vector2(160, 40));
        words.RaycastTarget = false;
        SceneKit.Pill(board, DoneButtonName, "pill_green", "OK!", new Vector2(0, -150), ClosePanel);
        var back = root.AddComponent<SharePanelBack>();
        back.Script = this;
    }
}
