using System.Collections;
using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Measures the network before a full-screen ad: the time to open a TCP connection to a well-known host (from the
/// settings "PingHost" and "PingPort"), on a worker thread. No reply within <see cref="Timeout"/> shows a toast and
/// gives no answer; a reply too slow for ads gives no answer either.
/// </summary>
public sealed class InternetSpeedTest : Component
{
    public float Timeout = 1.5f;

    private Coroutine? _running;
    private CancellationTokenSource? _cancel;
    private int _generation;
    private static readonly RunSlot<bool> s_noHostLogged = new();

    /// <summary>Starts a test, cancelling the one before; <paramref name="onAnswer"/> runs on the main thread.</summary>
    public void Test(Action<PingAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        Cancel();
        _generation++;
        _cancel = new CancellationTokenSource();
        _running = StartCoroutine(Run(_generation, onAnswer, _cancel.Token));
    }

    protected override void OnDestroy() => Cancel();

    private void Cancel()
    {
        if (_running is not null)
        {
            StopCoroutine(_running);
            _running = null;
        }

        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
    }

    private IEnumerator Run(int generation, Action<PingAnswer> onAnswer, CancellationToken ct)
    {
        yield return new WaitForEndOfFrame();
        var settings = EngineRuntime.Require().Settings;
        var host = settings.GetString("PingHost", "");
        var port = settings.GetInt("PingPort", 53);
        if (string.IsNullOrWhiteSpace(host))
        {
            // The built-in settings name no outside host, so the game contacts nobody by itself; without a
            // measurement the network is taken as ordinary and the direct network serves.
            if (!s_noHostLogged.Value)
            {
                s_noHostLogged.Value = true;
                Log.Info("ads: no ping host is set; ads are served without a network measurement");
            }

            _running = null;
            onAnswer(PingAnswer.Poor);
            yield break;
        }

        var reply = new int[] { -1 };
        var probe = EngineRuntime.Require().Services.Connect;
        _ = probe(host, port, TimeSpan.FromSeconds(Math.Max(Timeout, 0.1f) + 1f), ct).ContinueWith(t =>
        {
            if (t.Status == TaskStatus.RanToCompletion && t.Result is int ms)
            {
                ThreadDispatcher.Enqueue(() =>
                {
                    if (generation == _generation)
                    {
                        reply[0] = ms;
                    }
                });
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        // Real time on both clocks: a headless run steps frames faster than the wire answers.
        var waited = 0f;
        var wall = Stopwatch.StartNew();
        while (reply[0] < 0)
        {
            waited += Time.UnscaledDeltaTime;
            if (waited > Timeout && wall.Elapsed.TotalSeconds > Timeout)
            {
                _running = null;
                Device.ShowToast("Poor Internet Connections!");
                yield break;
            }

            yield return null;
        }

        _running = null;
        var time = reply[0];
        var limits = AdsManager.Instance.Alive()?.Settings ?? new AdsRemoteSettings();
        if (time > limits.AdmobPings)
        {
            Log.Info($"ads: network answered in {time} ms, too slow for an ad");
            yield break;
        }

        onAnswer(time < 1 ? PingAnswer.Poor : time < limits.MediationPings ? PingAnswer.Good : PingAnswer.Poor);
    }
}
