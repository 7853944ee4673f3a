using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Said when a way out of the game could not open (no browser, the system refused it): a friendly panel with the
/// address written out, so a grown-up can type it in elsewhere, and an OK that closes it (Back closes it too).
/// </summary>
public sealed class LinkFailedPanel : Component
{
    public const string PanelName = "Link_Failed_Panel";
    public const string AddressName = "Link_Address";
    public const string OkName = "Link_Ok_Btn";

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Close();
        }
    }

    public void Close()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        if (Transform.Parent is { } canvas)
        {
            Destroy(canvas.GameObject);
        }
    }

    /// <summary>Shows the panel over the current scene for <paramref name="address"/>; one at a time.</summary>
    public static LinkFailedPanel Show(string address)
    {
        GameObject.Find(PanelName)?.GetComponent<LinkFailedPanel>()?.Close();
        var canvas = SceneKit.Canvas("Link_Failed_Canvas", order: 60).Transform;
        var (root, board) = SceneKit.Popup(canvas, PanelName, "Ask a grown-up", active: true);
        var panel = root.AddComponent<LinkFailedPanel>();
        var picture = SceneKit.Image(board, "Picture", "menu_cupcake_pink", new Vector2(0, 80), new Vector2(130, 130));
        picture.RaycastTarget = false;
        var words = SceneKit.Label(board, "Link_Words", "This page could not open here. It is:", new Vector2(0, -10), 26, new Vector2(520, 40));
        words.RaycastTarget = false;
        var shown = SceneKit.Label(board, AddressName, LogText.Clip(address, 80), new Vector2(0, -50), 24, new Vector2(540, 40));
        shown.Color = Palette.Darken(Palette.Ocean, 0.3f);
        shown.RaycastTarget = false;
        var ok = SceneKit.Button(board, OkName, "pill_green", new Vector2(0, -130), panel.Close, new Vector2(230, 96));
        SceneKit.Image(ok.Transform, "Mark", "tick", new Vector2(0, 6), new Vector2(70, 70)).RaycastTarget = false;
        Log.Warning($"links: the address could not be opened; the panel shows it: {LogText.Clip(address)}");
        return panel;
    }
}
