namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The colour families in which buttons, panels, ribbons and bars come.</summary>
public enum Tone
{
    Blue,
    Green,
    Orange,
    Red,
    Purple,
    Pink,
    Grey,
    Paper,
}
