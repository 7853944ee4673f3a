using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The creaming table: when the scene starts it dresses the baked cake, the cream that the knife reveals, the
/// knife and the cream bowl in the pictures of the cake chosen at the start of the station.
/// </summary>
public sealed class creaming_cake : Component
{
    public List<Sprite> baked_cake_sprites = [];
    public List<Sprite> creemed_cake_sprits = [];
    public List<Sprite> knif_sprites = [];
    public List<Sprite> careem_sprits = [];

    public SpriteRenderer? baked_cake;
    public SpriteRenderer? creemed_cake;
    public SpriteRenderer? knif;
    public SpriteRenderer? creem;

    /// <summary>Kept for the scene; the painting's own hints are used instead.</summary>
    public GameObject? hand;

    /// <summary>Kept for the scene; the painting's own hints are used instead.</summary>
    public GameObject? hand2;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AdsManager.Instance.Alive()?.ShowBanner();
        var cake = cake_selection_script.cake_value;
        Dress(baked_cake, baked_cake_sprites, cake);
        DressWithLayers(creemed_cake, creemed_cake_sprits, cake);
        Dress(knif, knif_sprites, cake);
        Dress(creem, careem_sprits, cake);
    }

    // The cream's own layers under it (its darker edge) show the same picture, so they change with it.
    private static void DressWithLayers(SpriteRenderer? target, List<Sprite> sprites, int index)
    {
        if (target.Alive() is not { } cream)
        {
            return;
        }

        var before = cream.Sprite;
        Dress(cream, sprites, index);
        foreach (var layer in cream.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (layer != cream && layer.Sprite == before)
            {
                layer.Sprite = cream.Sprite;
            }
        }
    }

    // A choice outside the list (never made, or a list set short) shows the first cake rather than nothing.
    private static void Dress(SpriteRenderer? target, List<Sprite> sprites, int index)
    {
        if (target.Alive() is { } picture && sprites.Count > 0)
        {
            picture.Sprite = sprites[Math.Clamp(index, 0, sprites.Count - 1)];
        }
    }
}
