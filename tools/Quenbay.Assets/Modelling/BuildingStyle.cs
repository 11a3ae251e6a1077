namespace Quenbay.Assets.Modelling;

/// <summary>The finishes that give one island's buildings their family likeness.</summary>
/// <param name="Trim">Window frames, corner boards and eaves.</param>
/// <param name="Plinth">The course at the foot of a wall, steps and the rim of the lot.</param>
/// <param name="Snowy">Whether roofs carry snow.</param>
internal sealed record BuildingStyle(Material Trim, Material Glazing, Material Plinth, bool Snowy = false)
{
    public static BuildingStyle Default { get; } = new(White, Glass, Stone);

    public static BuildingStyle Current => MeshBuilder.Current.Style;
}
