namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The lie of the land at one point: its height in pixels, and how many cells it lies inside the edge of each layer.</summary>
internal readonly record struct Site(Vector2 Point, float Height, float Coast, float Rock, float Turf, float Mountain);
