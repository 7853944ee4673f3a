using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A number that counts up while the player waits, then blinks off and lands on its final value.
/// A count that starts at 0 holds at 0 until the wait is over.
/// </summary>
public sealed class TextEnable : Component
{
    private const float CountPerSecond = 5f;

    public int startVal;
    public int endVal;

    /// <summary>Seconds of counting before the final value shows.</summary>
    public float i_wait;

    public float val;
    public int a;

    /// <summary>Seconds between clearing the text and showing the final value.</summary>
    public float waitingVal = 0.3f;

    /// <summary>Set once the count has ended and the final value is on its way.</summary>
    public bool b_start;

    private Text? _text;
    private float _timer;

    protected override void OnEnable()
    {
        _text = GetComponent<Text>();
        val = startVal;
        a = endVal;
        _timer = 0f;
        b_start = false;
        CancelInvoke(nameof(ShowFinal));
        Show(startVal.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (b_start)
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (_timer < i_wait)
        {
            if (val > 0f)
            {
                val += CountPerSecond * Time.DeltaTime;
            }
            else
            {
                val = startVal;
            }

            Show(((int)val).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        b_start = true;
        Show("");
        Invoke(nameof(ShowFinal), waitingVal);
    }

    public void ShowFinal() => Show(a.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Show(string content)
    {
        if (_text is not null)
        {
            _text.Content = content;
        }
    }
}
