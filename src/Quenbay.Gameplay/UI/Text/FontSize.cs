namespace Quenbay.Gameplay.UI.Text;

/// <summary>The sizes that text comes in; each value is the point size.</summary>
public enum FontSize
{
    None = 0,
    Size36 = 36,
    Size44 = 44,
    Size58 = 58,
    Size84 = 84,
}
