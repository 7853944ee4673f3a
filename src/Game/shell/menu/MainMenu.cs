/*
 * Runs the older menu's intro by finding scene objects by name and letting each finished tween
 * start the next step. Start opens two strands at once: the light, whose landing brings on the
 * mask, the title and the endless hand loop, and a coroutine that raises the buttons. MoveTo links
 * the steps, so an object that is not found ends the steps hanging on it with a warning, while the
 * other strand goes on. The sound handlers and the static end-of-scene step use the same lookup by
 * name.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The older main menu with its intro: a light swings in, the mask and title drop into place, a hand keeps
/// showing how to stitch, and the buttons bounce up from below. Its play button opens the hub, as the main page's play button does.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>
    /// Start clears this, so a true left from earlier in the run does not outlast opening the menu.
    /// </summary>
    private static readonly RunSlot<bool> s_b_gameEnd = new();

    public static bool b_gameEnd
    {
        get => s_b_gameEnd.Value;
        set => s_b_gameEnd.Value = value;
    }

    // The clips last loaded by the sound buttons: praise, click, effect, move.
    private static readonly RunSlot<AudioClip?> s_audio = new();

    public static AudioClip? audio
    {
        get => s_audio.Value;
        set => s_audio.Value = value;
    }

    private static readonly RunSlot<AudioClip?> s_audio1 = new();

    public static AudioClip? audio1
    {
        get => s_audio1.Value;
        set => s_audio1.Value = value;
    }

    private static readonly RunSlot<AudioClip?> s_audio2 = new();

    public static AudioClip? audio2
    {
        get => s_audio2.Value;
        set => s_audio2.Value = value;
    }

    private static readonly RunSlot<AudioClip?> s_audio3 = new();

    public static AudioClip? audio3
    {
        get => s_audio3.Value;
        set => s_audio3.Value = value;
    }

    /// <summary>
    /// Targets are world X and Y; each object keeps its own Z. AFBtn has to keep the longest delay,
    /// because its landing is taken as the sign that the whole row has arrived.
    /// </summary>
    private static readonly (string Name, Vector2 Target, float Delay)[] s_buttons =
    [
        ("PBtn", new(-1.97f, -3.65f), 0f),
        ("SBtnOn", new(-0.52f, -3.65f), 0.25f),
        ("RUBtn", new(0.84f, -3.65f), 0.5f),
        ("AFBtn", new(2.23f, -3.65f), 0.75f),
    ];

    protected override void Start()
    {
        b_gameEnd = false;
        MoveTo("Light", new Vector2(-2.56f, 0.35f), 1f, Ease.Linear, LightShade);
        StartCoroutine(ButtonSequence());
    }

    public void LightShade()
    {
        if (Named("Light-Effect") is { } glow && glow.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = Color.White;
        }

        // The mask's move and the Invoke below both last 1 s, so the title starts to fall about
        // when the mask lands. The title hangs on the timer, not on the mask's tween, so it still
        // drops when there is no mask.
        MoveTo("OxygenMask", new Vector2(0.15f, 0f), 1f, Ease.Linear, HandLoop1);
        Invoke(nameof(TitleDrop), 1f);
    }

    public void TitleDrop()
    {
        // Looked up before the tween so that the callback, a second later, can check that this
        // same object is still alive before adding to it.
        var title = Named("Title");
        MoveTo("Title", new Vector2(0.36f, 3.3f), 1f, Ease.OutBounce, () => title.Alive()?.AddComponent<LeftArrowEffect>());
        PlayParticles("Steam");
    }

    /// <summary>
    /// One round of the hand takes 7.5 s: 2 s here, 1.5 s in HandLoop2 and 4 s in HandOut, then
    /// ResetStitch calls this again.
    /// </summary>
    public void HandLoop1() => MoveTo("Hand", new Vector2(0.33f, -1.47f), 2f, Ease.Linear, HandLoop2);

    public void HandLoop2()
    {
        MoveTo("Hand", new Vector2(1.55f, -1.88f), 1.5f, Ease.Linear, HandOut);
        // Both effects start together with the hand's stroke, and nothing here switches them off
        // until ResetStitch, 5.5 s later.
        SetFillEffect<FillUp>("StichComplt", true);
        SetFillEffect<FillDown>("ReadyStich", true);
    }

    public void HandOut() => MoveTo("Hand", new Vector2(5.5093f, -1.2f), 4f, Ease.Linear, ResetStitch);

    public void ResetStitch()
    {
        // The pictures must be back at full and empty before the next round, or the hand would
        // show a stitch that is already made.
        if (Named("ReadyStich")?.GetComponent<Image>() is { } ready && ready.FillAmount < 1f)
        {
            ready.FillAmount = 1f;
        }

        if (Named("StichComplt")?.GetComponent<Image>() is { } done && done.FillAmount > 0f)
        {
            done.FillAmount = 0f;
        }

        SetFillEffect<FillUp>("StichComplt", false);
        SetFillEffect<FillDown>("ReadyStich", false);
        HandLoop1();
    }

    public void Play() => SceneManager.LoadScene(SelectionScene.Name);

    public void SoundOff()
    {
        SetButton("SBtnOff", true);
        SetButton("SBtnOn", false);
        AudioListener.Volume = 0f;
        Prefs.SetInt("sound", 0);
    }

    public void SoundOn()
    {
        SetButton("SBtnOff", false);
        SetButton("SBtnOn", true);
        Prefs.SetInt("sound", 1);
        AudioListener.Volume = 1f;
    }

    public void apriciationSounds() => audio = PlayOn("AppSnd", $"Sound/{GameRandom.Range(1, 20)}");

    public void ClickSounds() => audio1 = PlayOn("Sndclick", $"Sound/click{GameRandom.Range(1, 7)}");

    public void effectSounds() => audio2 = PlayOn("effclick", $"Sound/effect{GameRandom.Range(1, 11)}");

    public void moveSounds() => audio3 = PlayOn("moveclick", $"Sound/move{GameRandom.Range(1, 8)}");

    public void endscene() => EndOfScene(withParticles: true);

    /// <summary>The shared end of the older menu's scenes: the next arrow bounces in, sparkles, and the task voices play.</summary>
    internal static void EndOfScene(bool withParticles)
    {
        var next = Named("next");
        MoveTo("next", new Vector2(8.91f, -1.14f), 1f, Ease.OutBounce, () => next.Alive()?.AddComponent<LeftArrowEffect>());
        if (withParticles)
        {
            PlayParticles("subpar1");
            PlayParticles("subpar2");
        }

        PlayAudio("task5");
        PlayAudio("task4");
    }

    internal static void PlayAudio(string name)
    {
        if (Named(name)?.GetComponent<AudioSource>() is { } source)
        {
            source.Play();
        }
    }

    /// <summary>
    /// The four tweens start together 1 s after Start and only their delays stagger them: PBtn
    /// lands at 2 s, SBtnOn at 2.25 s, RUBtn at 2.5 s and AFBtn at 2.75 s. The loop does not wait
    /// for them, so the shadows come on at about 2 s, as the first button lands.
    /// </summary>
    private IEnumerator ButtonSequence()
    {
        yield return new WaitForSeconds(1f);
        foreach (var (name, target, delay) in s_buttons)
        {
            var go = Named(name);
            if (go is null)
            {
                continue;
            }

            var tween = go.Transform.TweenMove(new Vector3(target, go.Transform.Position.Z), 1f).SetEase(Ease.OutBounce).SetDelay(delay);
            if (name == "AFBtn")
            {
                tween.OnComplete(AddNeedles);
            }
        }

        yield return new WaitForSeconds(1f);
        for (var i = 1; i <= 4; i++)
        {
            if (Named($"Button-Shadow{i}")?.GetComponent<SpriteRenderer>() is { } shadow)
            {
                shadow.Enabled = true;
            }
        }
    }

    /// <summary>
    /// Called from AFBtn's landing alone, so in a scene without AFBtn no button gets this
    /// component.
    /// </summary>
    private static void AddNeedles()
    {
        foreach (var (name, _, _) in s_buttons)
        {
            Named(name).Alive()?.AddComponent<niddle>();
        }
    }

    private static void MoveTo(string name, Vector2 target, float seconds, Ease ease, Action then)
    {
        var go = Named(name);
        if (go is null)
        {
            return;
        }

        // The callback hangs on the tween's completion, so it is not called at the early return
        // above.
        go.Transform.TweenMove(new Vector3(target, go.Transform.Position.Z), seconds).SetEase(ease).OnComplete(then);
    }

    private static void PlayParticles(string name) => Named(name)?.GetComponent<ParticleSystem>()?.Play();

    private static void SetFillEffect<T>(string name, bool on)
        where T : Component, new()
    {
        var go = Named(name);
        if (go is null)
        {
            return;
        }

        // Switching on adds the component once and reuses it in later rounds, so effects do not
        // pile up. Switching off adds nothing, since an object without the effect is already as
        // wanted.
        var effect = go.GetComponent<T>() ?? (on ? go.AddComponent<T>() : null);
        if (effect != null)
        {
            effect.Enabled = on;
        }
    }

    // The picture and the tap area of an older-menu button go on and off together.
    private static void SetButton(string name, bool on)
    {
        var go = Named(name);
        if (go is null)
        {
            return;
        }

        // Picture and collider are tested separately, so an object that has just one of them is
        // still switched.
        if (go.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Enabled = on;
        }

        if (go.GetComponent<Collider2D>() is { } tap)
        {
            tap.Enabled = on;
        }
    }

    private static AudioClip? PlayOn(string objectName, string resource)
    {
        var clip = MenuSounds.Load(resource);
        if (Named(objectName)?.GetComponent<AudioSource>() is { } source)
        {
            source.Clip = clip;
            if (clip is not null)
            {
                source.Play();
            }
        }

        // Returned even when no source was found to play it, so the caller's static field still
        // records what was loaded; it is null when the load gave nothing.
        return clip;
    }

    private static GameObject? Named(string name)
    {
        var go = GameObject.Find(name);
        if (go is null)
        {
            Log.Warning($"older menu: no object named \"{name}\"; that step is skipped");
        }

        return go;
    }
}
