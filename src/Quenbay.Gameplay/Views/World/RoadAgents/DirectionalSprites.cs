using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>The pictures of an agent seen heading one way: a still image or the frames of its animation.</summary>
public sealed class DirectionalSprite(Sprite[] sprites, IReadOnlyList<DirectionalSprite.ChildSprite>? childSprites = null, bool isFlipped = false)
{
    public Sprite[] Sprites { get; } = sprites;

    /// <summary>One for each child renderer of the view.</summary>
    public IReadOnlyList<ChildSprite> ChildSprites { get; } = childSprites ?? [];

    /// <summary>Drawn mirrored from left to right.</summary>
    public bool IsFlipped { get; } = isFlipped;

    /// <summary>The pictures of one extra part.</summary>
    public sealed record ChildSprite(Sprite[] Sprites);
}

/// <summary>An agent's pictures by heading: entry i covers the headings from i × 360 / n up to the next entry's.</summary>
public sealed class DirectionalSprites(IReadOnlyList<DirectionalSprite> entries)
{
    public int Count => entries.Count;

    /// <summary>The entry for a heading in degrees: 45 heads SW, 135 NW, 225 NE and 315 SE.</summary>
    public DirectionalSprite GetDirectionalSprite(float angle)
    {
        var a = angle % 360;
        if (a < 0)
        {
            a += 360;
        }

        return entries[(int)(a / (360f / entries.Count)) % entries.Count];
    }
}
