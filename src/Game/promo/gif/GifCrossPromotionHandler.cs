/*
 * Keeps a disk cache of app pictures and shows them one after another, all in coroutines so that a
 * slow network does not stall the frame. Activation picks one of two paths: the splash copy runs
 * CacheLoad, which settles on a descriptor and then has LoadPictures and FetchIcons fill the
 * lists, while a display copy runs DisplayLoop, which waits for those lists, chooses an index and
 * shows it. The copies talk only through the shared lists of the run: a null videoLinks means
 * nothing is loaded yet, an empty one means a load found nothing, and isLooding tells a waiting
 * copy to hold on. Apps, list entries and picture files are tied together by the app's index in
 * the descriptor, so that numbering must stay the same in all three.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The animated cross-promotion. A splash copy (on the loading screen) keeps the picture cache up to date and
/// fills the run's shared lists; display copies show one of the cached apps, moving or still, and another one
/// every 30 seconds, with a play button that opens (after the grown-ups' gate) the store page of the app shown.
/// </summary>
public sealed class GifCrossPromotionHandler : Component
{
    public const float RotateSeconds = 30f;
    private const string Prefix = "NativeAds: ";

    public bool SplashLoadCrossPromotion;
    public bool IsCrossPromo;
    public bool logOn = true;
    public GameObject? PromoImage;
    public Image? PromoPicture;
    public Text? Title;
    public GameObject? CrossBTN;
    public GameObject? MoreGames;
    public Button? PlayBtn;
    public GameObject? GameLogo;
    public GifPlayer? m_gifPlayer;
    public CrossPromoDescriptor? currentDesc;
    public string id = "";
    public bool m_mutex;
    public string persistancePath = "";

    /// <summary>
    /// Keyed by the full cache path and filled only after a successful read, so a picture that
    /// failed is tried again on its next turn.
    /// </summary>
    private readonly Dictionary<string, PromoPicture> _pictures = new(StringComparer.Ordinal);
    private PromoCacheFiles? _files;
    /// <summary>
    /// Turns true with the first picture loaded and is not reset here. After that a failed turn
    /// leaves the last picture up and does not bring in the more-games entry.
    /// </summary>
    private bool _hasPicture;

    private static GifPromoLists Lists => PromoRun.Current.Gif;

    /// <summary>
    /// Made on first use and then kept, so persistancePath must be set before anything touches
    /// this; Activate does that first.
    /// </summary>
    private PromoCacheFiles Files => _files ??= new PromoCacheFiles(PromoFamily.Gif, persistancePath);

    private static string OwnPackage => EngineRuntime.Require().Settings.GetString("Ads.PackageId", "");

    /// <summary>
    /// The live ads manager's link wins; the setting is read only when there is no manager or its
    /// link is null.
    /// </summary>
    private static string Address => AdsManager.Instance.Alive()?.gifAdsDropboxLink
        ?? EngineRuntime.Require().Settings.GetString("Ads.GifAdsLink", "");

    // Scene values are set after the component is added, so "when created" and the first "when active" wait
    // for the first frame; later activations start at once.
    private bool _started;

    protected override void Start()
    {
        _started = true;
        if (!SplashLoadCrossPromotion)
        {
            GameLogo?.SetActive(true);
            PromoImage?.SetActive(false);
            CrossBTN?.SetActive(false);
            // A cross-promotion copy turns the more-games entry on. Any other copy turns it off
            // when offline and, when online, leaves it as the scene has it.
            if (IsCrossPromo || !PromoLinks.Online())
            {
                MoreGames?.SetActive(IsCrossPromo);
            }
        }

        Activate();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Activate();
        }
    }

    private void Activate()
    {
        persistancePath = EngineRuntime.Require().Services.DataDirectory;
        if (string.IsNullOrWhiteSpace(Address))
        {
            // Only reported, with no return: pictures already in the cache can be shown without an
            // address.
            PromoLinks.NoAddress(PromoFamily.Gif);
        }

        if (!PromoLinks.ShowAds())
        {
            return;
        }

        if (SplashLoadCrossPromotion)
        {
            // Starts the shared choice over, so the next pick is made from all the pictures with
            // none left out as the last one shown.
            Lists.randomNumberofApps = 0;
            Lists.IsFirstTime = false;
            StartCoroutine(CacheLoad());
        }
        else
        {
            StartCoroutine(DisplayLoop());
        }
    }

    protected override void OnDisable()
    {
        if (SplashLoadCrossPromotion)
        {
            // A load cut short with its scene must not leave the display copies waiting for it.
            Lists.videoLinks = null;
            Lists.isLooding = false;
        }
    }

    private IEnumerator CacheLoad()
    {
        // Raised before the first wait so that display copies hold back and do not start a load of
        // their own. LoadPictures lowers it, which is why each way out of this method goes through
        // LoadPictures.
        Lists.isLooding = true;
        if (Files.DescriptorExists)
        {
            currentDesc = Files.ReadDescriptor(OwnPackage).Descriptor;
            if (currentDesc is null)
            {
                Log.Error("Gif Ads: Json parse error");
            }
        }

        // With no server to ask, the cache is all there is. updatesChecked stays as it was,
        // because no check took place.
        if (!PromoLinks.Online() || string.IsNullOrWhiteSpace(Address))
        {
            yield return LoadPictures(force: false);
            yield break;
        }

        // Set before the download, so a failed attempt counts as the check too and DisplayLoop
        // does not ask again in this run.
        Lists.updatesChecked = true;
        yield return new WaitForSecondsRealtime(0.1f);
        var task = PromoDownloads.ForThisRun().Descriptor(Address);
        while (!task.IsCompleted)
        {
            yield return null;
        }

        var result = task.Result;
        if (!result.Ok || result.Value is null)
        {
            // Shown from the cache all the same, so a failed check never leaves the promotion waiting.
            Log.Warning($"{Prefix}animated descriptor download failed ({LogText.Clip(result.Error)})");
            yield return LoadPictures(force: false);
            yield break;
        }

        // Parsed before anything in the cache is touched, so a download that does not read leaves
        // the stored descriptor and pictures as they were.
        if (!CrossPromoDescriptor.TryParse(result.Value, OwnPackage, out var fresh, out var error, out var dropped) || fresh is null)
        {
            Log.Error($"{Prefix}Error parsing downloaded descriptor file ({LogText.Clip(error)})");
            yield return LoadPictures(force: false);
            yield break;
        }

        Log.Info("At UpdateNativeAds");
        foreach (var line in dropped)
        {
            Log.Warning(Prefix + LogText.Clip(line));
        }

        var text = new UTF8Encoding(false).GetString(result.Value);
        if (Files.DescriptorExists)
        {
            // Only a higher version replaces the stored one: 3 against 3 is not new, 4 against 3
            // is. A stored descriptor that did not read leaves currentDesc null and is replaced
            // whatever the version.
            if (currentDesc is not null && currentDesc.Version >= fresh.Version)
            {
                if (logOn)
                {
                    Log.Info(Prefix + "Downloaded version is not new.");
                }
            }
            else
            {
                // Pictures are filed by index, and index 0 may be a different app in the new
                // descriptor, so the old ones must go. The larger count covers a shrinking list:
                // going from 5 apps to 3 clears 0 to 4, leaving no strays at 3 and 4.
                for (var n = 0; n < Math.Max(fresh.AppsCount, currentDesc?.AppsCount ?? 0); n++)
                {
                    Files.DeletePictures(n);
                }

                Files.WriteDescriptor(text);
                currentDesc = fresh;
            }

            yield return LoadPictures(force: true);
        }
        else
        {
            if (logOn)
            {
                Log.Info(Prefix + "First time file load");
            }

            Files.WriteDescriptor(text);
            currentDesc = fresh;
            yield return LoadPictures(force: false);
        }
    }

    private IEnumerator LoadPictures(bool force)
    {
        // Lowered before the icons arrive, so display copies can begin with the first pictures
        // listed. It comes ahead of the null check because a copy waiting on a load that found no
        // descriptor would otherwise wait on.
        Lists.isLooding = false;
        Lists.imagesList = [];
        if (currentDesc is null)
        {
            Log.Error(Prefix + "desciptor is NULL");
            yield break;
        }

        // Entries go in by descriptor order, so entry n is app n and picture file n. Show relies
        // on this to find the app from a file name.
        for (var n = 0; n < currentDesc.AppsCount; n++)
        {
            Lists.imagesList.Add(new GifPromoLists.GifImagesList(currentDesc.Items[n].Id, currentDesc.Items[n].AppTitle));
        }

        yield return FetchIcons(force);
        Log.Info("List size " + Lists.imagesList.Count.ToString(CultureInfo.InvariantCulture));
    }

    // Every icon that is missing (or all, when forced) downloads side by side; each is listed when it is ready.
    private IEnumerator FetchIcons(bool force)
    {
        // Callers must have checked that currentDesc is not null. The local copy keeps the indexes
        // consistent if the field is replaced while downloads are running.
        var desc = currentDesc!;
        // Creating the list is what lets DisplayLoop out of its waiting loop, even while the list
        // is still empty. The local reference lets this fetch finish on its own list if OnDisable
        // clears the shared one.
        var links = Lists.videoLinks ??= [];
        var pending = new List<Task<PromoDownloads.PictureOutcome>>();
        var downloads = PromoDownloads.ForThisRun();
        for (var n = 0; n < desc.AppsCount; n++)
        {
            var path = Files.PicturePath(n);
            if (Files.PictureExists(n) && !force)
            {
                Log.Info("At LoadImages found");
                AddLink(links, path);
            }
            else if (PromoLinks.Online())
            {
                pending.Add(downloads.Picture(Files, n, desc.Items[n].IconUrl));
            }
        }

        while (pending.Count > 0)
        {
            yield return null;
            // ToList takes a snapshot, since the loop removes tasks from the list it is choosing
            // from.
            foreach (var done in pending.Where(t => t.IsCompleted).ToList())
            {
                pending.Remove(done);
                var outcome = done.Result;
                if (!outcome.Ok)
                {
                    Log.Error($"{Prefix}Failded to load image ({LogText.Clip(outcome.Error)})");
                }

                // Listed either way: a failed one then shows the more-games entry instead of a picture.
                AddLink(links, Files.PicturePath(outcome.Index));
            }
        }
    }

    private static void AddLink(List<string> links, string path)
    {
        // The same list is filled by repeated fetches, so without this check an app would be
        // listed twice and come up more often.
        if (!links.Contains(path))
        {
            links.Add(path);
        }
    }

    private IEnumerator DisplayLoop()
    {
        while (Lists.videoLinks is null)
        {
            if (Lists.isLooding)
            {
                yield return new WaitForSecondsRealtime(0.2f);
                continue;
            }

            // No splash copy ran, or its lists went with its scene: this copy loads the cache itself (asking the
            // server only if nobody did in this run), then shows it.
            if (!Lists.updatesChecked && PromoLinks.Online())
            {
                yield return CacheLoad();
                // CacheLoad leaves the list null when there was no usable descriptor. An empty
                // list ends the waiting loop in that case; otherwise it would go round again.
                Lists.videoLinks ??= [];
                continue;
            }

            if (Files.DescriptorExists)
            {
                currentDesc ??= Files.ReadDescriptor(OwnPackage).Descriptor;
                yield return LoadPictures(force: false);
                Lists.videoLinks ??= [];
                continue;
            }

            // No cache, and no server left to ask: the more-games entry stands in and the loop
            // ends until the next activation.
            MoreGames?.SetActive(IsCrossPromo);
            yield break;
        }

        while (true)
        {
            // Read afresh each turn, because a splash copy that goes away sets the list to null.
            // Zero links then pass through Choose as -99 and Show returns without changing the
            // picture.
            var links = Lists.videoLinks ?? [];
            Log.Info("Total Videos " + links.Count.ToString(CultureInfo.InvariantCulture));
            // Fewer links than entries means some icons were skipped, so they are tried again
            // here. A failed download is listed too and does not count as missing. A copy without
            // its own descriptor leaves fetching to the one that has it.
            if (links.Count != Lists.imagesList.Count && currentDesc is not null && !Lists.isLooding)
            {
                yield return FetchIcons(force: false);
                links = Lists.videoLinks ?? [];
            }

            var index = Choose(links.Count);
            Show(links, index);
            yield return new WaitForSecondsRealtime(RotateSeconds);
        }
    }

    private static int Choose(int count)
    {
        if (count == 0)
        {
            // Any negative number would do: Show treats an index outside the list as nothing to
            // show.
            return -99;
        }

        var lists = Lists;
        int pick;
        // Despite its name, the flag is false until the first pick has been made and true
        // afterwards.
        if (!lists.IsFirstTime)
        {
            pick = GameRandom.Range(0, count);
            lists.IsFirstTime = true;
        }
        else
        {
            // Leaves out the app shown last: with 4 links and 2 shown last, the choice is among 0,
            // 1 and 3. With one link and 0 shown last, nothing is left, so 0 is shown again.
            var others = Enumerable.Range(0, count).Where(i => i != lists.randomNumberofApps).ToList();
            pick = others.Count == 0 ? lists.randomNumberofApps : others[GameRandom.Range(0, others.Count)];
            Log.Info("Total in random " + others.Count.ToString(CultureInfo.InvariantCulture));
        }

        lists.randomNumberofApps = pick;
        Log.Info("Current Apps " + pick.ToString(CultureInfo.InvariantCulture));
        return pick;
    }

    private void Show(List<string> links, int index)
    {
        Log.Info("image list " + Lists.imagesList.Count.ToString(CultureInfo.InvariantCulture));
        if (index < 0 || index >= links.Count)
        {
            if (!_hasPicture)
            {
                MoreGames?.SetActive(IsCrossPromo);
            }

            return;
        }

        // The entry is the one the file was named for, so the button always opens the app that is shown.
        var path = links[index];
        // Downloads are listed as they finish, so a position in links is not an app index. If app
        // 2 finished before app 0, links[0] belongs to entry 2.
        var entry = EntryOf(path);
        if (entry < 0 || entry >= Lists.imagesList.Count || !LoadGifImage(path, Lists.imagesList[entry].bundleId))
        {
            if (!_hasPicture)
            {
                MoreGames?.SetActive(IsCrossPromo);
            }

            return;
        }

        var app = Lists.imagesList[entry];
        if (Title != null)
        {
            Title.Content = app.name ?? "";
        }

        GameLogo?.SetActive(false);
        MoreGames?.SetActive(false);
        PromoImage?.SetActive(true);
        CrossBTN?.SetActive(true);
        // LoadGifImage has just set id to this app, so the link must be built after it. The
        // listener holds this local, so a later change of id does not alter where the button
        // leads.
        var link = PromoLinks.StorePage(id);
        if (PlayBtn != null)
        {
            // Each turn adds a listener to the same button; without clearing, one press would open
            // the earlier apps' pages too.
            PlayBtn.RemoveAllListeners();
            PlayBtn.AddListener(() =>
            {
                MenuLinks.Click();
                LinkOut.Open(link, "store page");
            });
        }
    }

    /// <summary>Shows the picture at <paramref name="path"/> (moving when its GIF is cached beside it); false when it cannot.</summary>
    public bool LoadGifImage(string path, string identifier)
    {
        Log.Info("Image Path " + LogText.Clip(path));
        m_mutex = true;
        try
        {
            if (!_pictures.TryGetValue(path, out var picture))
            {
                var entry = EntryOf(path);
                var animated = entry >= 0 ? Files.AnimatedPath(entry) : "";
                // The GIF is tried first and the still picture only when the GIF is absent or
                // unreadable. Loading fails only if both do, and the error logged is the still
                // picture's.
                if (!(File.Exists(animated) && Game.PromoPicture.TryLoadCached(persistancePath, animated, out picture, out _))
                    && !Game.PromoPicture.TryLoadCached(persistancePath, path, out picture, out var error))
                {
                    Log.Warning($"{Prefix}cached picture not usable ({LogText.Clip(error)})");
                    return false;
                }

                _pictures[path] = picture!;
            }

            id = identifier;
            _hasPicture = true;
            if (m_gifPlayer != null)
            {
                m_gifPlayer.Play(picture!, Path.GetFileName(path));
            }
            else if (PromoPicture != null)
            {
                // Each still picture shown makes a new sprite, so the one before is released first
                // or its texture would pile up with every rotation.
                PromoPicture.Sprite?.Release();
                PromoPicture.Sprite = picture!.ToSprite(Path.GetFileName(path));
            }

            return true;
        }
        finally
        {
            // In a finally block so that the early return and an exception lower the flag as well.
            m_mutex = false;
        }
    }

    /// <summary>Shows a random cached picture whose play button opens the more-games page.</summary>
    public void PlayMoreGamesVideo()
    {
        var links = Lists.videoLinks;
        if (links is null || links.Count == 0)
        {
            return;
        }

        Log.Info("videoLinks count " + links.Count.ToString(CultureInfo.InvariantCulture));
        var index = GameRandom.Range(0, links.Count);
        Log.Info("Current App " + index.ToString(CultureInfo.InvariantCulture));
        // Passing the current id back in leaves it unchanged, as the button set below does not
        // lead to this app's store page.
        if (!LoadGifImage(links[index], id))
        {
            return;
        }

        PromoImage?.SetActive(true);
        PlayBtn?.RemoveAllListeners();
        PlayBtn?.AddListener(() => MenuLinks.Open(MenuLinks.FromAds(a => a.MoreGames, "more games"), "more games"));
    }

    public void LoadGifImagesInList()
    {
        // FetchIcons reads the descriptor without checking it, so the check belongs here.
        if (currentDesc is not null)
        {
            StartCoroutine(FetchIcons(force: false));
        }
    }

    public void ReadDataAndPapulateVideoLinks() => Log.Error("Read data ");

    public void Loading(float value) => Log.Info("Loading " + value.ToString(CultureInfo.InvariantCulture));

    /// <summary>After a ping: a quick network checks the descriptor, a slow one shows what the cache holds.</summary>
    public void AfterCheckInternet(bool connected, float pingMilliseconds)
    {
        if (connected && pingMilliseconds < 70f)
        {
            // Marked at once, so a display copy that finds no lists does not send a second
            // request.
            Lists.updatesChecked = true;
            StartCoroutine(CacheLoad());
        }
        else if (currentDesc is not null)
        {
            StartCoroutine(LoadPictures(force: false));
        }
        else
        {
            // Nothing can be loaded on this path, so the flag is lowered to let waiting display
            // copies go on and look for themselves.
            Lists.isLooding = false;
        }
    }

    private int EntryOf(string path)
    {
        // Reads the app index back from a picture's file name: the prefix, then 12, then the
        // extension gives 12. NumberStyles.None accepts digits only, so a sign or a space gives
        // -1, as does any other file name, and callers take -1 as no entry.
        var name = Path.GetFileName(path);
        var prefix = PromoFamily.Gif.PicturePrefix;
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(PromoFamily.Gif.PictureExtension, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length, name.Length - prefix.Length - PromoFamily.Gif.PictureExtension.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : -1;
    }
}
