/*
 * Builds the older menu's scene by hand from bare named objects and checks its timed intro and its
 * sound, click and play handlers. OlderMenu is registered as a scene builder, so each test loads
 * it through the host like a real scene. The intro test moves time on and samples positions, while
 * the second test calls the menu's methods directly, without taps.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Menu;

public sealed class OlderMenuTests
{
    private static GameObject At(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    // The named objects the older menu drives, at their start places below and beside the screen.
    private static void OlderMenu(Scene scene)
    {
        SceneKit.Camera();
        At("Light", -8, 0.35f);
        // Starts fully transparent, so finding it white later proves that the intro changed it.
        At("Light-Effect", 0, 0).AddComponent<SpriteRenderer>().Color = Color.Clear;
        At("OxygenMask", 8, 0);
        At("Title", 0.36f, 8);
        At("Hand", 6, -1.5f);
        foreach (var name in new[] { "PBtn", "SBtnOn", "RUBtn", "AFBtn" })
        {
            At(name, 0, -6).AddComponent<SpriteRenderer>();
        }

        // The off button starts hidden and without a working collider, so the sound test can see
        // SoundOff switch it on.
        var off = At("SBtnOff", -0.52f, -3.65f);
        off.AddComponent<SpriteRenderer>().Enabled = false;
        off.AddComponent<BoxCollider2D>().Enabled = false;
        for (var i = 1; i <= 4; i++)
        {
            At($"Button-Shadow{i}", 0, -4).AddComponent<SpriteRenderer>().Enabled = false;
        }

        At("Sndclick", 0, 0).AddComponent<AudioSource>();
        // Added last, when the objects it drives are already in the scene.
        At("Menu", 0, 0).AddComponent<MainMenu>();
    }

    [Fact]
    public void The_intro_brings_in_the_light_mask_title_and_buttons_then_the_buttons_wobble()
    {
        using var host = GameHost.CreateTemporary();
        host.Runtime.Scenes.Register("Older_Menu", OlderMenu);
        host.LoadScene("Older_Menu");
        host.Advance(1.1f);
        Assert.Equal(-2.56f, host.Get("Light").Transform.Position.X, 2);
        Assert.Equal(Color.White, host.Get("Light-Effect").GetComponent<SpriteRenderer>()!.Color);
        // Times add up: this check falls 3.3 seconds into the intro and the wobble check at 3.8.
        host.Advance(2.2f);
        Assert.Equal(0.15f, host.Get("OxygenMask").Transform.Position.X, 2);
        Assert.Equal(3.3f, host.Get("Title").Transform.Position.Y, 1);
        Assert.NotNull(host.Get("Title").GetComponent<LeftArrowEffect>());
        Assert.Equal(-3.65f, host.Get("PBtn").Transform.Position.Y, 2);
        Assert.True(host.Get("Button-Shadow4").GetComponent<SpriteRenderer>()!.Enabled);
        host.Advance(0.5f);
        Assert.NotNull(host.Get("AFBtn").GetComponent<niddle>());
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Its_sound_buttons_keep_their_own_key_and_play_opens_its_scene_or_says_it_is_missing()
    {
        using var host = GameHost.CreateTemporary();
        // Seeds the main page's key. The older menu writes sound in lower case, where 0 is off and
        // 1 is on, so the store has to tell the two spellings apart and this 2 must survive both
        // calls.
        host.Store.SetInt("Sound", 2);
        host.Runtime.Scenes.Register("Older_Menu", OlderMenu);
        host.LoadScene("Older_Menu");
        host.Step();
        var menu = host.Get("Menu").GetComponent<MainMenu>()!;

        menu.SoundOff();
        Assert.Equal(0, host.Store.GetInt("sound", -1));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(host.Get("SBtnOff").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(host.Get("SBtnOn").GetComponent<SpriteRenderer>()!.Enabled);
        menu.SoundOn();
        Assert.Equal(1, host.Store.GetInt("sound", -1));
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(2, host.Store.GetInt("Sound", 0));

        menu.ClickSounds();
        // Checked first because Same would also pass if the static clip and the source's clip were
        // both null.
        Assert.NotNull(MainMenu.audio1);
        Assert.Same(MainMenu.audio1, host.Get("Sndclick").GetComponent<AudioSource>()!.Clip);

        // Play takes the child to the hub, as the main page's play button does.
        menu.Play();
        host.Step(2);
        Assert.Equal(SelectionScene.Name, host.ActiveScene);
    }
}
