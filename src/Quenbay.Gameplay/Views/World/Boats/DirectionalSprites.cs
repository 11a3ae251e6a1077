using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Boats;

/// <summary>The frames of something that is drawn from several sides: one entry for each equal sector of headings, the first centred on up.</summary>
public sealed class DirectionalSprites(IReadOnlyList<Sprite[]> entries)
{
    public int Count => entries.Count;

    /// <summary>The frames for a heading in degrees, counted as the engine's signed angle from up.</summary>
    public Sprite[] GetDirectionalSprite(float angle)
    {
        if (entries.Count == 0)
        {
            return [];
        }

        var sector = 360f / entries.Count;
        var turned = ((angle % 360) + 360 + (sector / 2)) % 360;
        return entries[Math.Min(entries.Count - 1, (int)(turned / sector))];
    }
}
