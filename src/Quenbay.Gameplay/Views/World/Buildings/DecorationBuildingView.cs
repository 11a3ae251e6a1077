namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A park, statue or the like.</summary>
public sealed class DecorationBuildingView : BuildingView
{
    protected override Color UnderlayColor => new(0.6f, 0.3f, 0.2f, 0.7f);
}
