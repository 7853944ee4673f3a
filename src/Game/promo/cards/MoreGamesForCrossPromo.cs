using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The more-games entry: pictures of the maker's other games taking turns every second, and a button that opens
/// the more-games page (after the grown-ups' gate).
/// </summary>
public sealed class MoreGamesForCrossPromo : Component
{
    public List<Sprite> moreImages = [];
    public Image? rawImage;

    // The pictures are set after the component is added: the first showing waits for the first frame.
    private bool _started;

    protected override void Start()
    {
        _started = true;
        Begin();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Begin();
        }
    }

    private void Begin()
    {
        if (moreImages.Count == 0)
        {
            Log.Error("more games: the cycler has no pictures");
            Transform.Parent?.GameObject.SetActive(false);
            return;
        }

        Show(0);
        StartCoroutine(Cycle());
    }

    protected override void OnDisable() => Transform.Parent?.GameObject.SetActive(false);

    public void MoreGames()
    {
        MenuLinks.Click();
        MenuLinks.Open(MenuLinks.FromAds(a => a.MoreGames, "more games"), "more games");
    }

    private IEnumerator Cycle()
    {
        var index = 0;
        while (GameObject.ActiveInHierarchy)
        {
            yield return new WaitForSecondsRealtime(1f);
            index = (index + 1) % moreImages.Count;
            Show(index);
        }
    }

    private void Show(int index)
    {
        if (rawImage != null)
        {
            rawImage.Sprite = moreImages[index];
        }
    }
}
