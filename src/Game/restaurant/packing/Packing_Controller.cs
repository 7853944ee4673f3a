using System.Collections;
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The packing screen's steps: pick a box from the grid, fold its two doors over the food, put the lid on, pick a
/// ribbon flower and swipe it onto the parcel. The chosen box and flower stay readable in <see cref="instance"/>
/// after the screen's scene has gone, because the finish scene shows the same parcel.
/// </summary>
public sealed class Packing_Controller : Component
{
    /// <summary>Where the sprinkles play when the food goes into the box.</summary>
    public const string SprinkleScene = DecorationCakeScene.Name;

    public const string InterstitialPlacement = "PackingCont";

    private const float SprinkleSpeed = 15f;

    private static readonly RunSlot<Packing_Controller?> s_instance = new();

    /// <summary>The last packing screen of the run (kept, not cleared, when its scene unloads).</summary>
    public static Packing_Controller? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Box choice.
    public List<Sprite> boxSprite = [];
    public SpriteRenderer? box;
    public int BoxCount;

    /// <summary>A box was picked on this screen (until then <see cref="BoxCount"/> is only the first).</summary>
    public bool BoxChosen { get; private set; }
    public GameObject? boxbg;
    public GameObject? BoxAsset;
    public GameObject? NextbtnBoxSelect;
    public List<GameObject> BoxGlows = [];

    // Box parts, indexed like boxSprite.
    public SpriteRenderer? Left;
    public SpriteRenderer? right;
    public SpriteRenderer? LeftFold;
    public SpriteRenderer? rightFold;
    public SpriteRenderer? top;
    public SpriteRenderer? Bottom;
    public List<Sprite> LeftSprite = [];
    public List<Sprite> RightSprite = [];
    public List<Sprite> LeftSpriteFold = [];
    public List<Sprite> RightSpriteFold = [];
    public List<Sprite> TopSprite = [];
    public List<Sprite> BottomSprite = [];

    // Folding.
    public GameObject? Folding_Object;
    public bool boxSideTrue;
    public bool boxSideTrue1;
    public GameObject? NextbtnBoxDecorate;

    // Decoration.
    public SpriteRenderer? Decorate;
    public SpriteRenderer? Flower1;
    public SpriteRenderer? Flower2;
    public List<Sprite> Decorate_Sprite = [];
    public List<Sprite> Flower1_Sprite = [];
    public List<Sprite> Flower2_Sprite = [];
    public int Flowercount;

    /// <summary>A flower was picked on this screen.</summary>
    public bool FlowerChosen { get; private set; }
    public GameObject? Flowebg;
    public GameObject? Flowerhand;
    public List<GameObject> FlowersGlow = [];

    public GameObject? MainObject;
    public Vector3 ObjectPos;
    public GameObject? GridHand;
    public ParticleSystem? Complete;

    /// <summary>Both doors are folded: the lid may come.</summary>
    public bool BothSidesFolded => boxSideTrue && boxSideTrue1;

    protected override void Start()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        boxSideTrue = false;
        boxSideTrue1 = false;
        instance = this;
        Invoke(nameof(HideGridHand), 2f);
    }

    /// <summary>A box button (numbered from 1).</summary>
    public void OnClickBoxSelection(int a)
    {
        var count = BoxChoices;
        if (a < 1 || a > count)
        {
            Log.Warning($"Packing: box number {a.ToString(CultureInfo.InvariantCulture)} is not one of 1..{count.ToString(CultureInfo.InvariantCulture)}; ignored");
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        // The grid's hand has done its job once a choice is made; left up, it would point at nothing when the grid goes.
        HideGridHand();
        BoxCount = a - 1;
        BoxChosen = true;
        Put(box, boxSprite, BoxCount);
        if (box.Alive() is { } shown)
        {
            shown.Enabled = true;
        }

        Put(Left, LeftSprite, BoxCount);
        Put(right, RightSprite, BoxCount);
        Put(top, TopSprite, BoxCount);
        Put(Bottom, BottomSprite, BoxCount);
        Put(LeftFold, LeftSpriteFold, BoxCount);
        Put(rightFold, RightSpriteFold, BoxCount);
        NextbtnBoxSelect.Alive()?.SetActive(true);
        MainObject.Alive()?.SetActive(true);
        Highlight(BoxGlows, BoxCount);
        Complete.Alive()?.Play();
    }

    /// <summary>The next button under the box grid: the food goes into the open box.</summary>
    public void NextbtnBoxSelectFunction()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        AdsManager.Instance.Alive()?.ShowInterstitial([InterstitialPlacement]);
        boxbg.Alive()?.SetActive(false);
        BoxAsset.Alive()?.SetActive(false);
        NextbtnBoxSelect.Alive()?.SetActive(false);
        Folding_Object.Alive()?.SetActive(true);
        if (MainObject.Alive() is { } food)
        {
            food.SetActive(true);
            food.Transform.TweenLocalMove(ObjectPos, 1f).SetEase(Ease.InOutSine);
        }

        if (SceneManager.GetActiveScene().Name == SprinkleScene)
        {
            StartCoroutine(Sprinkles());
        }
    }

    /// <summary>The next button once the lid is on: the closed box waits for its ribbon.</summary>
    public void NextbtnBoxDecorateFunction()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        BoxAsset.Alive()?.SetActive(true);
        NextbtnBoxDecorate.Alive()?.SetActive(false);
        Folding_Object.Alive()?.SetActive(false);
        Flowebg.Alive()?.SetActive(true);
        MainObject.Alive()?.SetActive(false);
        GridHand.Alive()?.SetActive(true);
        Invoke(nameof(HideGridHand), 2f);
    }

    /// <summary>A ribbon-flower button (numbered from 1).</summary>
    public void OnClickFlowerFunction(int a)
    {
        var count = FlowerChoices;
        if (a < 1 || a > count)
        {
            Log.Warning($"Packing: decoration number {a.ToString(CultureInfo.InvariantCulture)} is not one of 1..{count.ToString(CultureInfo.InvariantCulture)}; ignored");
            return;
        }

        Complete.Alive()?.Play();
        Sound_Effect.Find()?.Click_SoundPlay();
        HideGridHand();
        Flowercount = a - 1;
        FlowerChosen = true;
        foreach (var slot in new[] { Decorate, Flower1, Flower2 })
        {
            if (slot.Alive() is { } s)
            {
                s.Enabled = true;
                s.GameObject.SetActive(true);
            }
        }

        Put(Decorate, Decorate_Sprite, Flowercount);
        // The swiped flower shows the second list and the one on the box the first, as the scene pairs them.
        Put(Flower1, Flower2_Sprite, Flowercount);
        Put(Flower2, Flower1_Sprite, Flowercount);
        if (Flower1.Alive() is { } swiped)
        {
            foreach (var area in swiped.GameObject.GetComponents<Collider2D>())
            {
                area.Enabled = true;
            }
        }

        Flowerhand.Alive()?.SetActive(true);
        Highlight(FlowersGlow, Flowercount);
    }

    public void HideGridHand() => GridHand.Alive()?.SetActive(false);

    // Every part list must hold the chosen box, so a box is only offered as far as all of them reach.
    private int BoxChoices =>
        new[] { boxSprite.Count, LeftSprite.Count, RightSprite.Count, LeftSpriteFold.Count, RightSpriteFold.Count, TopSprite.Count, BottomSprite.Count }.Min();

    private int FlowerChoices => new[] { Decorate_Sprite.Count, Flower1_Sprite.Count, Flower2_Sprite.Count }.Min();

    private IEnumerator Sprinkles()
    {
        yield return new WaitForSeconds(1f);
        if (Packing_SizeController.instance.Alive()?.SprinkleObject.Alive() is not { } sprinkles)
        {
            yield break;
        }

        sprinkles.SetActive(true);
        foreach (var child in sprinkles.Transform.Children)
        {
            if (child.GameObject.GetComponent<ParticleSystem>() is { } effect)
            {
                effect.StartSpeed = SprinkleSpeed;
                effect.Play();
            }
        }
    }

    private static void Put(SpriteRenderer? slot, List<Sprite> pictures, int index)
    {
        if (slot.Alive() is { } s && index >= 0 && index < pictures.Count)
        {
            s.Sprite = pictures[index];
        }
    }

    private static void Highlight(List<GameObject> glows, int index)
    {
        for (var i = 0; i < glows.Count; i++)
        {
            if (glows[i].Alive()?.GetComponent<Image>() is { } image)
            {
                image.Enabled = i == index;
            }
        }
    }
}
