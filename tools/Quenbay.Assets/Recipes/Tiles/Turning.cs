namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>How a way rounds its corners.</summary>
internal enum Turning
{
    Sweeping,
    Tight,
    Square,
}
