using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The colours of the street: warm pastels for bodies, a few saturated accents for things to press, and the
/// warm dark brown used for every outline (never black) and for shadows.
/// </summary>
public static class Palette
{
    // Pastels: bakery colours.
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Vanilla = Color.FromHex("#FFE6B3");
    public static readonly Color Strawberry = Color.FromHex("#FF9EBB");
    public static readonly Color Bubblegum = Color.FromHex("#FFC2DD");
    public static readonly Color Mint = Color.FromHex("#A6E8C9");
    public static readonly Color Sky = Color.FromHex("#A9D9FF");
    public static readonly Color Lavender = Color.FromHex("#CFBDF7");
    public static readonly Color Peach = Color.FromHex("#FFC7A1");
    public static readonly Color Lemon = Color.FromHex("#FFEA85");
    public static readonly Color Caramel = Color.FromHex("#E8A76A");
    public static readonly Color Chocolate = Color.FromHex("#8E5B3E");

    // Accents: buttons and rewards.
    public static readonly Color Cherry = Color.FromHex("#F2505F");
    public static readonly Color Sunny = Color.FromHex("#FFC526");
    public static readonly Color Leaf = Color.FromHex("#52C76B");
    public static readonly Color Ocean = Color.FromHex("#3D9DEB");
    public static readonly Color Tangerine = Color.FromHex("#FF8C33");
    public static readonly Color Berry = Color.FromHex("#9D63E3");
    public static readonly Color HotPink = Color.FromHex("#FF5FA0");
    public static readonly Color Teal = Color.FromHex("#26BAB1");

    // Rewards and skin.
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color GoldDeep = Color.FromHex("#E89E12");
    public static readonly Color Pebble = Color.FromHex("#CFC8D4");
    public static readonly Color Skin = Color.FromHex("#FFD8B5");
    public static readonly Color Blush = Color.FromHex("#FF8FA3");

    // Line and light.
    public static readonly Color Outline = Color.FromHex("#5A3626");
    public static readonly Color Shadow = Color.FromHex("#4A2A1A59");
    public static readonly Color Highlight = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#4A2C20");

    /// <summary>Mixes towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.White with { A = c.A }, amount);

    /// <summary>Mixes towards the warm outline brown by <paramref name="amount"/> (0..1), so shades stay warm.</summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, Outline with { A = c.A }, amount);
}
