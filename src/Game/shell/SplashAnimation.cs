using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The maker's logo coming together: the arrows bounce in, the angled lines flick out and back and fill in, the
/// straight lines stretch and settle, the face drops in with a bounce, its open eye starts to bob, and the two
/// words grow up and then breathe.
/// </summary>
public sealed class SplashAnimation : Component
{
    /// <summary>The logo's face, hidden until it drops in.</summary>
    public GameObject? FacialParent;

    private GameObject? _pinkArrow;
    private GameObject? _blueArrow;
    private GameObject? _pinkAngular;
    private GameObject? _blueAngular;
    private GameObject? _pinkStraight;
    private GameObject? _blueStraight;
    private int _dropsRunning;
    private bool _faceSettled;

    /// <summary>True once every piece is in place (the name has started to breathe).</summary>
    public bool Played { get; private set; }

    protected override void Start()
    {
        _pinkArrow = Piece("Pink-Arrow");
        _blueArrow = Piece("Blue-Arrow");
        _pinkAngular = Piece("Pink-Angular-Line");
        _blueAngular = Piece("Blue-Angular-Line");
        _pinkStraight = Piece("Pink-Straight-Line");
        _blueStraight = Piece("Blue-Straight-Line");
        Step1();
    }

    private void Step1()
    {
        var pink = Move(_pinkArrow, -1.55f, 0.01f, 2f, Ease.InOutBounce);
        Move(_blueArrow, 1.549f, -0.016f, 2f, Ease.InOutBounce);
        Then(pink, 2f, Step2);
    }

    private void Step2()
    {
        ShowPicture(_pinkAngular);
        ShowPicture(_blueAngular);
        var pink = Move(_pinkAngular, -1.73f, 0.57f, 0.2f, Ease.Linear);
        Move(_blueAngular, 1.7f, 0.5f, 0.2f, Ease.Linear);
        Then(pink, 0.2f, Step3);
    }

    private void Step3()
    {
        var pink = Move(_pinkAngular, -1.2f, 0f, 0.5f, Ease.Linear);
        Move(_blueAngular, 1.2f, 0f, 0.5f, Ease.Linear);
        Then(pink, 0.5f, Step4);
    }

    private void Step4()
    {
        FillIn(_pinkAngular);
        FillIn(_blueAngular);
        StartCoroutine(After(0.25f, Step5));
    }

    private void Step5()
    {
        var pink = ScaleY(_pinkStraight, 1.5f, 1f);
        ScaleY(_blueStraight, 1.5f, 1f);
        Then(pink, 1f, Step6);
    }

    private void Step6()
    {
        ScaleXY(_pinkStraight, 1f, 0.5f);
        ScaleXY(_blueStraight, 1f, 0.5f);

        // The face drops as the lines settle, and drops once more half a second later from wherever it is then.
        Step7();
        StartCoroutine(After(0.5f, Step7));
    }

    private void Step7()
    {
        if (FacialParent.Alive() is not { } face)
        {
            if (!_faceSettled)
            {
                _faceSettled = true;
                Log.Warning("SplashAnimation: the logo has no face to drop");
                StartCoroutine(After(1f, Step8));
            }

            return;
        }

        face.SetActive(true);
        _dropsRunning++;
        var z = face.Transform.Position.Z;
        face.Transform.TweenMove(new Vector3(0f, -1f, z), 1f).SetEase(Ease.OutBounce).OnComplete(FaceArrived);
    }

    // Both drops end on the same spot; the rest of the logo follows once, when the face has come to rest,
    // so the eye starts bobbing from where it finally sits.
    private void FaceArrived()
    {
        _dropsRunning--;
        if (_dropsRunning == 0 && !_faceSettled)
        {
            _faceSettled = true;
            Step8();
        }
    }

    private void Step8()
    {
        Piece("Open-Eye")?.AddComponent<DownArrowEffect>();
        var tams = ScaleY(Piece("Tams"), 1f, 1f);
        ScaleY(Piece("zibbo"), 1f, 1f);
        Then(tams, 1f, Step9);
    }

    private void Step9()
    {
        if (Piece("NameParent") is { } name)
        {
            var z = name.Transform.LocalScale.Z;
            name.Transform.TweenScale(new Vector3(0.9f, 0.9f, z), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }

        Played = true;
    }

    private static GameObject? Piece(string name)
    {
        var go = GameObject.Find(name);
        if (go is null)
        {
            Log.Warning($"SplashAnimation: no {name} in the logo");
        }

        return go;
    }

    private static Tween? Move(GameObject? go, float x, float y, float seconds, Ease ease)
    {
        if (go is null)
        {
            return null;
        }

        var z = go.Transform.Position.Z;
        return go.Transform.TweenMove(new Vector3(x, y, z), seconds).SetEase(ease);
    }

    private static Tween? ScaleY(GameObject? go, float y, float seconds)
    {
        if (go is null)
        {
            return null;
        }

        var s = go.Transform.LocalScale;
        return go.Transform.TweenScale(new Vector3(s.X, y, s.Z), seconds).SetEase(Ease.Linear);
    }

    private static void ScaleXY(GameObject? go, float xy, float seconds)
    {
        if (go is null)
        {
            return;
        }

        var z = go.Transform.LocalScale.Z;
        go.Transform.TweenScale(new Vector3(xy, xy, z), seconds).SetEase(Ease.Linear);
    }

    private static void ShowPicture(GameObject? go)
    {
        if (go?.GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
        }
        else if (go?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = true;
        }
    }

    private static void FillIn(GameObject? go)
    {
        if (go is null)
        {
            return;
        }

        var fill = go.GetComponent<FillUpFast>() ?? go.AddComponent<FillUpFast>();
        fill.Enabled = true;
    }

    // The next step follows the lead tween; with the piece missing it follows after the same time.
    private void Then(Tween? lead, float seconds, Action next)
    {
        if (lead is not null)
        {
            lead.OnComplete(next);
        }
        else
        {
            StartCoroutine(After(seconds, next));
        }
    }

    private static IEnumerator After(float seconds, Action next)
    {
        yield return new WaitForSeconds(seconds);
        next();
    }
}
