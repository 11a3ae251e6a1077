namespace Quenbay.Engine.UI.Layout;

/// <summary>A row that always runs from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public override bool IsVertical => false;
}
