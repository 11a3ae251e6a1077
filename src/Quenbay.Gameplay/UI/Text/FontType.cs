namespace Quenbay.Gameplay.UI.Text;

/// <summary>The fonts that a culture can ask for.</summary>
public enum FontType
{
    Default = 1,
    ThaiSupported = 2,
}
