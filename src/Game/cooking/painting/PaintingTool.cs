using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The spreading tool (the knife, the tube, the scraper): held, it arms the painting of its variant and plays its
/// spreading animation; let go, it disarms it. It lets the pointer-over through to the food below it, so the food
/// still knows the finger is over it while the tool is carried there. The tool is moved by its drag component.
/// </summary>
/// <typeparam name="TPainter">The painting this tool arms.</typeparam>
public abstract class PaintingTool<TPainter> : Component, IGestureStep
    where TPainter : CoveragePainting<TPainter>
{
    /// <summary>Cleared when the scene starts; kept for the scene.</summary>
    public int mask_count;

    /// <summary>The scene the next button goes to.</summary>
    public string NextScene = "";

    protected PaintingTool(string nextScene) => NextScene = nextScene;

    /// <summary>Whether a press on this object arms the painting (the cookie tool checks its name).</summary>
    protected virtual bool Arms => true;

    protected override void Awake() => GameObject.LetsPointerOverThrough = true;

    protected override void Start() => mask_count = 0;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Arms)
        {
            SetAnimating(true);
            CoveragePainting<TPainter>.check_is_knif = true;
        }

        Pressed();
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Arms)
        {
            SetAnimating(false);
            CoveragePainting<TPainter>.check_is_knif = false;
        }

        Released();
    }

    /// <summary>Bound to the scene's next button.</summary>
    public void Next_func()
    {
        if (string.IsNullOrEmpty(NextScene))
        {
            Log.Warning($"{GetType().Name}: no next scene is set in this scene");
            return;
        }

        SceneManager.LoadSceneAsync(NextScene);
    }

    /// <summary>The variant's hints at a press.</summary>
    protected virtual void Pressed()
    {
    }

    /// <summary>The variant's hints at a release.</summary>
    protected virtual void Released()
    {
    }

    private void SetAnimating(bool on)
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
