namespace SprinkleStreet.Game;

/// <summary>The unit last requested for one format, so a revenue report can say which unit earned it.</summary>
public sealed class AdImpressionData
{
    public AdImpressionData(AdFormat format) => Format = format;

    public int Index;
    public string AdUnit = "";
    public AdFormat Format;
}
