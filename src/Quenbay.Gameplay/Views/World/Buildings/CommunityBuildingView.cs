/*
 * Gives public buildings a golden underlay and leaves the rest to ProducingBuildingView.
 */
namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A public building.</summary>
public sealed class CommunityBuildingView : ProducingBuildingView
{
    protected override Color UnderlayColor => new(0.94f, 0.77f, 0, 0.7f);
}
