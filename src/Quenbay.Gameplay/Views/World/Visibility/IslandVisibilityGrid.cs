/*
 * Builds a grid of square chunks over an island and finds the ones that lie under a grid object.
 * The constructor registers each chunk with ViewportVisibilityUpdater, which from then on tells it
 * whether it is visible. GetVisibilityHandler turns an object's cells into chunks and gives them
 * to a new IslandVisibilityHandler, which follows their changes.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Visibility;

/// <summary>Cuts an island into chunks, one for each tile of its background.</summary>
public sealed class IslandVisibilityGrid
{
    public const float ChunkSize = 1024;

    private readonly IsometricGridView _isometricGridView;
    private readonly List<IslandVisibilityChunk> _islandVisibilityChunks = [];

    /// <summary>Columns run to the right of <paramref name="worldMapPosition"/> and rows downwards.</summary>
    public IslandVisibilityGrid(IsometricGridView isometricGridView, Vector2 worldMapPosition, int columns, int rows)
    {
        _isometricGridView = isometricGridView;
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                // Rows go down, so row 0 spans -1024 to 0 below worldMapPosition, and column 1
                // begins 1024 to its right.
                var square = new Rect(worldMapPosition + new Vector2(column, -row - 1) * ChunkSize, new Vector2(ChunkSize));
                var chunk = new IslandVisibilityChunk($"Chunk ({column}, {row})", square);
                _islandVisibilityChunks.Add(chunk);
                ViewportVisibilityUpdater.AddHandler(chunk, updateVisibility: true);
            }
        }
    }

    /// <summary>
    /// Cells outside the chunks give null, which OfType drops; Distinct leaves one subscription for
    /// each chunk.
    /// </summary>
    public IslandVisibilityHandler GetVisibilityHandler(IGridObject gridObject) =>
        new([.. gridObject.Area.Indices.Select(GetChunkForGridIndex).OfType<IslandVisibilityChunk>().Distinct()]);

    public IslandVisibilityChunk? GetChunkForGridIndex(GridIndex index)
    {
        var position = _isometricGridView.GridIndexToWorldPosition(index);
        // Squares share their edges; a position on one goes to the chunk added first.
        return _islandVisibilityChunks.Find(chunk => chunk.ContainsWorldPosition(position));
    }
}
