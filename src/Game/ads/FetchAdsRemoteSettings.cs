using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Fetches the ad settings document from the remote configuration service and stores it for the next start
/// (the running game keeps the settings it started with). Only a document that passes every check is stored.
/// </summary>
public sealed class FetchAdsRemoteSettings : Component
{
    public const string RemoteKey = "AdsSettings";

    private bool _fetching;

    public void Fetch()
    {
        var remote = EngineRuntime.Require().RemoteSettings;
        if (remote is null || _fetching)
        {
            return;
        }

        _fetching = true;
        _ = remote.RefreshAsync().ContinueWith(t =>
        {
            var ok = t.Status == TaskStatus.RanToCompletion && t.Result;
            ThreadDispatcher.Enqueue(() =>
            {
                if (!IsDestroyed)
                {
                    _fetching = false;
                    OnFetchCompleted(ok);
                }
            });
        }, TaskScheduler.Default);
    }

    private static void OnFetchCompleted(bool ok)
    {
        if (!ok)
        {
            return;
        }

        var json = EngineRuntime.Require().RemoteSettings?.GetRaw(RemoteKey) ?? "{}";
        if (json.Trim().Length < 3)
        {
            return;
        }

        if (!AdsRemoteSettings.Validate(json, out var reason))
        {
            Log.Warning($"ads: remote ad settings refused ({LogText.Clip(reason, 300)}); keeping the stored ones");
            return;
        }

        Prefs.SetString(AdsManager.SettingsStoreKey, json);
        Prefs.Save();
        Log.Info("Saved RemoteSettings: \n\n" + LogText.Clip(json, 300));
    }
}
