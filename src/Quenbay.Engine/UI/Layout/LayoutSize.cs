namespace Quenbay.Engine.UI.Layout;

/// <summary>What an element asks for along one axis. A negative value states no wish.</summary>
/// <param name="Flexible">The element's share of the room that is left once everything has its preferred size.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1;
}
