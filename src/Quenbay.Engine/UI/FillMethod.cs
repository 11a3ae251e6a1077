namespace Quenbay.Engine.UI;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,

    /// <summary>Sweeps round the centre from the top.</summary>
    Clockwise,
}
