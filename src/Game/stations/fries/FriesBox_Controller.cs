using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The fries box scene around the dispenser: a kept stick settles into the box with a sparkle, the row of little
/// sticks at the top fills up, and once the box holds enough the done button comes; done cheers and goes home.
/// </summary>
public sealed class FriesBox_Controller : Component
{
    public const int EnoughSticks = 6;
    public const float HomeDelay = 2.6f;

    /// <summary>How long a child may wait, with the box not yet full, before the hand shows the way again.</summary>
    public const float HintAfter = 5f;

    public items_Generator? generator;
    public GameObject? DoneBtn;
    public GameObject? Hand;
    public GameObject? Yummy;
    public ParticleSystem? keptSparkle;
    public ParticleSystem? finishConfetti;
    public ParticleSystem? finishStars;
    public List<Image> progressSticks = [];
    public string HomeScene = SelectionScene.Name;

    /// <summary>The height (in the box's own units) where a kept stick stands, and how far either side it may.</summary>
    public float StandY = 1.1f;
    public float HalfWidth = 1.25f;

    private bool _finished;
    private AudioSource? _sound;
    private float _idle;
    private bool _leaving;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        _sound = GameObject.AddComponent<AudioSource>();
        if (generator is not null)
        {
            generator.StickKept += OnStickKept;
            generator.StickRemoved += Refresh;
        }

        DoneBtn?.SetActive(false);
        Yummy?.SetActive(false);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (generator is not null)
        {
            generator.StickKept -= OnStickKept;
            generator.StickRemoved -= Refresh;
        }
    }

    protected override void Update()
    {
        if (_finished || generator is null)
        {
            return;
        }

        // While a stick is carried the hand keeps out of the way; left waiting too long it comes back.
        if (generator.isMouseDown)
        {
            _idle = 0f;
            Hand?.SetActive(false);
        }
        else if ((_idle += Time.DeltaTime) >= HintAfter && Count < EnoughSticks)
        {
            Hand?.SetActive(true);
        }
    }

    public int Count => generator?.prefabs_List.Count ?? 0;

    public void OnClickDone()
    {
        if (_finished || Count < EnoughSticks)
        {
            return;
        }

        _finished = true;
        DoneBtn?.SetActive(false);
        Hand?.SetActive(false);
        if (generator.Alive()?.GetComponent<Collider2D>() is { } dispenser)
        {
            dispenser.Enabled = false;
        }

        finishConfetti?.Play();
        finishStars?.Play();
        _sound?.PlayOneShot(SoundLibrary.Get("fanfare"));
        if (generator?.Fries_Box_Parent.Alive() is { } box)
        {
            box.Transform.TweenPunchScale(new Vector3(0.12f, 0.12f, 0), 0.6f);
        }

        if (Yummy is not null)
        {
            Yummy.SetActive(true);
            Yummy.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
            Yummy.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        }

        Invoke(nameof(GoHome), HomeDelay);
    }

    public void OnClickHome()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        GoHome();
    }

    public void OnClickUndo()
    {
        if (_finished)
        {
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        generator?.RemoveLastItem();
    }

    public void GoHome()
    {
        // Home tapped while the cheer waits to go home: the street is asked for once.
        if (_leaving)
        {
            return;
        }

        Time.TimeScale = 1f;
        _leaving = SceneManager.LoadSceneAsync(HomeScene) is not null;
    }

    private void OnStickKept(GameObject stick)
    {
        // The stick drops into the box and stands up among the others, its top sticking out.
        var local = stick.Transform.LocalPosition;
        var x = Math.Clamp(local.X, -HalfWidth, HalfWidth);
        stick.Transform.TweenLocalMove(new Vector3(x, StandY + GameRandom.Range(-0.12f, 0.12f), 0), 0.3f).SetEase(Ease.OutBack);
        var tilt = stick.Transform.LocalEulerAngles.Z;
        stick.Transform.TweenLocalRotate(new Vector3(0, 0, Math.Clamp(tilt, -12f, 12f)), 0.3f).SetEase(Ease.OutCubic);
        if (stick.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.SortingOrder = 3 + (Count % 25);
        }

        if (stick.GetComponent<Collider2D>() is { } area)
        {
            area.Enabled = false;
        }

        if (keptSparkle is not null)
        {
            keptSparkle.Transform.Position = stick.Transform.Parent is { } box ? box.TransformPoint(new Vector3(x, StandY + 0.8f, 0)) : stick.Transform.Position;
            keptSparkle.Play();
        }

        Sound_Effect.Find()?.Box_SoundPlay();
        _sound?.PlayOneShot(SoundLibrary.Get("sparkle"));
        Hand?.SetActive(false);
        _idle = 0f;
        Refresh();
    }

    private void Refresh()
    {
        var count = Count;
        for (var i = 0; i < progressSticks.Count; i++)
        {
            var filled = i < count;
            var image = progressSticks[i];
            var was = image.Color.A > 0.9f;
            image.Color = filled ? Color.White : Color.FromHex("#2F5F8F66");
            if (filled && !was)
            {
                image.Transform.KillTweens();
                image.Transform.LocalScale = Vector3.One;
                image.Transform.TweenPunchScale(new Vector3(0.4f, 0.4f, 0), 0.4f);
            }
        }

        if (DoneBtn is not null && !_finished)
        {
            var ready = count >= EnoughSticks;
            if (ready && !DoneBtn.ActiveSelf)
            {
                DoneBtn.SetActive(true);
                DoneBtn.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
                DoneBtn.Transform.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutBack)
                    .OnComplete(() => DoneBtn.Alive()?.Transform.TweenScale(new Vector3(1.07f, 1.07f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
            }
            else if (!ready)
            {
                DoneBtn.SetActive(false);
            }
        }

        // A child who has not yet kept a stick sees the hand show the way again.
        if (count == 0 && !_finished)
        {
            Hand?.SetActive(true);
        }
    }
}
