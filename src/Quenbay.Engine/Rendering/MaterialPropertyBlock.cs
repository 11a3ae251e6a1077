using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>Colours by <see cref="ShaderProperty"/> id that override a material's for one renderer.</summary>
public class MaterialPropertyBlock
{
    private readonly Dictionary<int, Color> _colors = [];

    public void SetColor(int id, Color color) => _colors[id] = color;

    /// <summary>The colour, or transparent black if it is not set.</summary>
    public Color GetColor(int id) => _colors.GetValueOrDefault(id);

    public bool TryGetColor(int id, out Color color) => _colors.TryGetValue(id, out color);

    public void Clear() => _colors.Clear();

    /// <summary>Replaces all values by those of <paramref name="other"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock? other)
    {
        if (other == this)
        {
            return;
        }

        Clear();
        if (other is null)
        {
            return;
        }

        foreach (var (id, color) in other._colors)
        {
            _colors[id] = color;
        }
    }
}
