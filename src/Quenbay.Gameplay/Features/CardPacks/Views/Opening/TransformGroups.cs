namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The fan layouts of the opening scene, one group of slots for each number of cards.</summary>
public sealed class TransformGroups : Component
{
    private const float CardSpacing = 340;
    private const float RowSpacing = 480;
    private const int MaxPerRow = 5;
    private const float FanDegrees = 4;
    private const float FanDrop = 14;

    private readonly List<TransformGroup> _groups = [];

    public IReadOnlyList<TransformGroup> Groups => _groups;

    /// <summary>The slots of the first group with exactly that many; null when there is none.</summary>
    public IReadOnlyList<Transform>? GetTransformGroupOfCount(int count) => _groups.Find(group => group.Transforms.Count == count)?.Transforms;

    /// <summary>Lays out a group for a count that no group has yet, so that a pack of any size finds its slots.</summary>
    public IReadOnlyList<Transform> GetOrCreateTransformGroupOfCount(int count)
    {
        if (GetTransformGroupOfCount(count) is { } slots)
        {
            return slots;
        }

        var group = new SceneObject($"Transform Group {count}", Transform);
        var rows = (count + MaxPerRow - 1) / MaxPerRow;
        var perRow = rows == 0 ? 0 : (count + rows - 1) / rows;
        var scale = count switch
        {
            <= 3 => 1.3f,
            <= MaxPerRow => 1.1f,
            _ => 2f / Math.Max(rows, 2) * 0.95f,
        };
        var created = new List<Transform>(count);
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var inRow = Math.Min(perRow, count - (row * perRow));
            var fromCentre = column - ((inRow - 1) / 2f);
            var slot = new SceneObject($"Slot {i}", group.Transform).Transform;
            var y = (((rows - 1) / 2f) - row) * RowSpacing * scale;
            slot.LocalPosition = new Vector3(fromCentre * CardSpacing * scale, y - (Math.Abs(fromCentre) * FanDrop * scale), 0);
            slot.LocalRotation = -fromCentre * FanDegrees;
            slot.LocalScale = new Vector3(scale, scale, 1);
            created.Add(slot);
        }

        _groups.Add(new TransformGroup(created));
        return created;
    }

    protected override void OnCreate()
    {
        for (var count = 1; count <= 2 * MaxPerRow; count++)
        {
            GetOrCreateTransformGroupOfCount(count);
        }
    }
}
