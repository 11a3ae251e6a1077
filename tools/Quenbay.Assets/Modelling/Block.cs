namespace Quenbay.Assets.Modelling;

/// <summary>The place and size of a box, so that windows and roofs can be fitted to it.</summary>
internal readonly record struct Block(float X, float Y, float Z, float Width, float Depth, float Height)
{
    public float Top => Z + Height;

    /// <summary>The same block, wider and deeper by a margin on every side.</summary>
    public Block Grown(float margin) => this with { Width = Width + 2 * margin, Depth = Depth + 2 * margin };
}
