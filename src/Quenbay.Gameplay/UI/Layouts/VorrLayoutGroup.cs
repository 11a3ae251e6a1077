using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>A row or column that can run from its last child to its first.</summary>
public abstract class VorrLayoutGroup : LinearLayoutGroup
{
    public abstract bool IsRtl { get; }

    protected sealed override bool IsReversed => IsRtl;
}
