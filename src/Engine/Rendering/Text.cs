namespace SprinkleStreet.Engine;

/// <summary>An interface label drawn with the game's typeface inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    public string Content { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline drawn around the letters (a cartoon label), or none when its alpha is 0.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Break lines to fit the width.</summary>
    public bool Wrap { get; set; } = true;
}
