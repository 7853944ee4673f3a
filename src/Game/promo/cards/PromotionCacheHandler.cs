using System.Collections;
using System.Text;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A promotion of the maker's other games from a downloaded descriptor: it keeps the descriptor and the icons in
/// the data directory, takes a newer descriptor (higher version) with its icons when one comes, and shows one app
/// at random on its card with a play button that opens, after the grown-ups' gate, that app's store page.
/// The two kinds (a window, a rotating tile) differ only in their files, buttons and whether they rotate.
/// </summary>
public abstract class PromotionCacheHandler : Component
{
    public bool SplashLoadCrossPromotion;
    public bool logOn = true;
    public string configFileUrl = "";
    public Image? PromoImage;
    public GameObject? Card;
    public Text? Title;
    public Button? PlayBtn;
    public CrossPromoDescriptor? currentDesc;
    public int randomNumberofApps = -1;
    public string id = "";

    // Pictures read once per descriptor; only the one on the card has a texture (released when the card changes).
    private readonly Dictionary<int, PromoPicture> _pictures = [];
    private PromoPicture? _shownPicture;
    private Sprite? _shown;
    private PromoCacheFiles _files = null!;
    private PromoDownloads _downloads = null!;
    private string _ownPackage = "";
    private Coroutine? _pass;

    protected abstract PromoFamily Family { get; }

    /// <summary>Every button that opens the promoted app's store page.</summary>
    protected virtual IEnumerable<Button?> StoreButtons => [PlayBtn];

    /// <summary>Seconds between promoted apps, or 0 to keep one.</summary>
    protected virtual float RotateSeconds => 0f;

    public PromoCacheFiles Files => _files;

    protected override void Start()
    {
        var runtime = EngineRuntime.Require();
        _files = new PromoCacheFiles(Family, runtime.Services.DataDirectory);
        _downloads = new PromoDownloads(runtime.Services.Web);
        _ownPackage = runtime.Settings.GetString("Ads.PackageId", "");
        configFileUrl = runtime.Settings.GetString(Family.AddressSetting, "");
        if (!SplashLoadCrossPromotion)
        {
            Hide();
        }

        if (string.IsNullOrWhiteSpace(configFileUrl))
        {
            PromoLinks.NoAddress(Family);
        }

        if (!PromoLinks.ShowAds())
        {
            return;
        }

        if (_files.DescriptorExists && _files.ReadDescriptor(_ownPackage).Descriptor is { } stored)
        {
            currentDesc = stored;
            RunPass(force: false);
        }
        else if (PromoLinks.Online())
        {
            CheckForUpdates();
        }

        if (logOn)
        {
            Log.Info(Family.LogPrefix + "data path: " + _files.DescriptorPath);
        }
    }

    public void CheckForUpdates()
    {
        PromoRun.Current.UpdatesChecked.Add(Family.DescriptorFile);
        if (string.IsNullOrWhiteSpace(configFileUrl))
        {
            PromoLinks.NoAddress(Family);
            return;
        }

        if (PromoLinks.Online())
        {
            StartCoroutine(DownloadDescriptor());
        }
    }

    private IEnumerator DownloadDescriptor()
    {
        var task = _downloads.Descriptor(configFileUrl);
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var result = task.Result;
        if (!result.Ok || result.Value is null)
        {
            Log.Warning($"{Family.LogPrefix}descriptor download failed ({LogText.Clip(result.Error)})");
            yield break;
        }

        Log.Info($"{Family.LogPrefix}Descriptor downloaded: {LogText.Clip(Encoding.UTF8.GetString(result.Value), 160)}");
        UpdateWith(result.Value);
    }

    /// <summary>Takes a downloaded descriptor if it reads and is newer than the stored one.</summary>
    public void UpdateWith(byte[] downloaded)
    {
        if (!CrossPromoDescriptor.TryParse(downloaded, _ownPackage, out var fresh, out var error, out var dropped) || fresh is null)
        {
            Log.Error($"{Family.LogPrefix}Error parsing downloaded descriptor file ({LogText.Clip(error)})");
            return;
        }

        foreach (var line in dropped)
        {
            Log.Warning(Family.LogPrefix + LogText.Clip(line));
        }

        var force = false;
        if (_files.DescriptorExists)
        {
            var (stored, version) = _files.ReadDescriptor(_ownPackage);
            if (version >= fresh.Version)
            {
                if (logOn)
                {
                    Log.Info(Family.LogPrefix + "Downloaded version is not new.");
                }

                return;
            }

            for (var n = fresh.AppsCount; n < (stored?.AppsCount ?? 0); n++)
            {
                _files.DeletePictures(n);
            }

            force = true;
        }
        else if (logOn)
        {
            Log.Info(Family.LogPrefix + "First time file load");
        }

        // Written only now that it read; a failed write keeps the new apps for this run.
        _files.WriteDescriptor(new UTF8Encoding(false).GetString(downloaded));
        currentDesc = fresh;
        _pictures.Clear();
        RunPass(force);
    }

    // One pass (and one rotation) at a time: a newer descriptor replaces the pass of the older one.
    private void RunPass(bool force)
    {
        StopCoroutine(_pass);
        _pass = StartCoroutine(DisplayPass(force));
    }

    private IEnumerator DisplayPass(bool force)
    {
        while (true)
        {
            if (currentDesc is null)
            {
                Log.Error(Family.LogPrefix + "desciptor is NULL");
                yield break;
            }

            // Icons download side by side, so one that stalls holds up neither the others nor the update check.
            var pending = new List<Task<PromoDownloads.PictureOutcome>>();
            var online = PromoLinks.Online();
            for (var n = 0; n < currentDesc.AppsCount; n++)
            {
                if (_files.PictureExists(n) && !force)
                {
                    continue;
                }

                var icon = currentDesc.Items[n].IconUrl;
                if (!online || string.IsNullOrEmpty(icon))
                {
                    Log.Error(Family.LogPrefix + "Failded to load image");
                    continue;
                }

                Log.Info("Path is " + LogText.Clip(icon));
                _pictures.Remove(n);
                pending.Add(_downloads.Picture(_files, n, icon));
            }

            if (!force && !PromoRun.Current.UpdatesChecked.Contains(Family.DescriptorFile))
            {
                CheckForUpdates();
            }

            var shown = !SplashLoadCrossPromotion && PromoteRandom();
            while (pending.Count > 0)
            {
                yield return null;
                foreach (var done in pending.Where(t => t.IsCompleted).ToList())
                {
                    pending.Remove(done);
                    var outcome = done.Result;
                    if (!outcome.Ok)
                    {
                        Log.Error($"{Family.LogPrefix}Failded to load image ({LogText.Clip(outcome.Error)})");
                    }
                    else if (!shown && !SplashLoadCrossPromotion)
                    {
                        shown = PromoteRandom();
                    }
                }
            }

            if (SplashLoadCrossPromotion || RotateSeconds <= 0f)
            {
                yield break;
            }

            // The tile moves on to another app now and then; later passes fetch only what is missing.
            yield return new WaitForSecondsRealtime(RotateSeconds);
            force = false;
        }
    }

    /// <summary>Shows a random app whose picture is in the cache; false when there is none to show.</summary>
    public bool PromoteRandom()
    {
        if (currentDesc is null || currentDesc.AppsCount == 0)
        {
            return false;
        }

        var candidates = Enumerable.Range(0, currentDesc.AppsCount).Where(_files.PictureExists).ToList();
        if (candidates.Count > 1 && randomNumberofApps >= 0)
        {
            candidates.Remove(randomNumberofApps);
        }

        while (candidates.Count > 0)
        {
            var pick = candidates[GameRandom.Range(0, candidates.Count)];
            candidates.Remove(pick);
            if (PictureOf(pick) is { } picture)
            {
                Show(pick, picture);
                return true;
            }
        }

        return false;
    }

    private PromoPicture? PictureOf(int n)
    {
        if (_pictures.TryGetValue(n, out var known))
        {
            return known;
        }

        var path = _files.PicturePath(n);
        if (!PromoPicture.TryLoadCached(_files.DataDirectory, path, out var picture, out var error) || picture is null)
        {
            // A cached picture that no longer reads is thrown away and fetched again with the next descriptor.
            Log.Warning($"{Family.LogPrefix}picture {n} is not usable ({LogText.Clip(error)}); removed");
            _files.DeletePictures(n);
            return null;
        }

        _pictures[n] = picture;
        return picture;
    }

    private void Show(int n, PromoPicture picture)
    {
        if (!ReferenceEquals(picture, _shownPicture) || _shown is null)
        {
            _shown?.Release();
            _shown = picture.ToSprite(Family.PictureName(n));
            _shownPicture = picture;
        }

        var sprite = _shown;
        var item = currentDesc!.Items[n];
        randomNumberofApps = n;
        id = item.Id;
        if (PromoImage != null)
        {
            PromoImage.Sprite = sprite;
            PromoImage.PreserveAspect = true;
            PromoImage.GameObject.SetActive(true);
        }

        if (Title != null)
        {
            Title.Content = item.AppTitle ?? "";
        }

        Card?.SetActive(true);
        var link = PromoLinks.StorePage(item.Id);
        foreach (var button in StoreButtons)
        {
            if (button == null)
            {
                continue;
            }

            button.RemoveAllListeners();
            button.AddListener(() =>
            {
                MenuLinks.Click();
                LinkOut.Open(link, "store page");
            });
        }
    }

    protected override void OnDestroy()
    {
        _shown?.Release();
        _shown = null;
    }

    private void Hide()
    {
        PromoImage?.GameObject.SetActive(false);
        Card?.SetActive(false);
    }
}
