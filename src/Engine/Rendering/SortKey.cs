namespace SprinkleStreet.Engine;

/// <summary>
/// Draw order of one drawn thing; smaller keys are drawn first. Overlay canvases come last; then sorting layer,
/// sorting order (of the enclosing draw layer, if any, then the thing's own), depth (farther first) and finally
/// hierarchy order.
/// </summary>
public readonly record struct SortKey(int Band, int Layer, int Order, int GroupSequence, int InnerOrder, float Depth, int Sequence)
    : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var c = Band.CompareTo(other.Band);
        if (c != 0)
        {
            return c;
        }

        c = Layer.CompareTo(other.Layer);
        if (c != 0)
        {
            return c;
        }

        c = Order.CompareTo(other.Order);
        if (c != 0)
        {
            return c;
        }

        c = GroupSequence.CompareTo(other.GroupSequence);
        if (c != 0)
        {
            return c;
        }

        c = InnerOrder.CompareTo(other.InnerOrder);
        if (c != 0)
        {
            return c;
        }

        c = Depth.CompareTo(other.Depth);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }

    public static bool operator <(SortKey a, SortKey b) => a.CompareTo(b) < 0;

    public static bool operator >(SortKey a, SortKey b) => a.CompareTo(b) > 0;

    public static bool operator <=(SortKey a, SortKey b) => a.CompareTo(b) <= 0;

    public static bool operator >=(SortKey a, SortKey b) => a.CompareTo(b) >= 0;
}
