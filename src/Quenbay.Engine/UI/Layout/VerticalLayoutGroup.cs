namespace Quenbay.Engine.UI.Layout;

/// <summary>A column that runs from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public override bool IsVertical => true;
}
