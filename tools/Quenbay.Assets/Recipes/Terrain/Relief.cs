namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The shape of an island's high ground.</summary>
internal enum Relief
{
    Hills,
    Mesas,
    Peaks,
    Volcano,
    Crags,
}
