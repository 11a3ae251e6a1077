namespace Quenbay.Engine.Rendering;

/// <summary>A place in the draw order; the smaller is drawn first.</summary>
internal readonly record struct SortKey(int Layer, int Order, float Depth, long Age) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        if (Layer != other.Layer)
        {
            return Layer.CompareTo(other.Layer);
        }

        if (Order != other.Order)
        {
            return Order.CompareTo(other.Order);
        }

        return Depth != other.Depth ? other.Depth.CompareTo(Depth) : Age.CompareTo(other.Age);
    }
}
