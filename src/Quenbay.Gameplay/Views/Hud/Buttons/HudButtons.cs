using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>The shapes of the HUD's buttons.</summary>
public static class HudButtons
{
    /// <summary>The side of an ordinary HUD button, and of the main one.</summary>
    public const float Size = 104 * HudWidgets.CanvasPerPoint;

    public const float MainSize = 150 * HudWidgets.CanvasPerPoint;

    public const float SmallSize = 80 * HudWidgets.CanvasPerPoint;

    /// <summary>An icon over a label.</summary>
    public static Widget Square(string icon, string? key, Action onClick, Tone tone = Tone.Blue, float size = Size) =>
        SquareButton(icon, key, onClick, tone, size);

    /// <summary>A round button with an icon only, for the toggles and the settings.</summary>
    public static Widget Round(string icon, Action onClick, Tone tone = Tone.Blue, float size = SmallSize) =>
        SquareButton(icon, null, onClick, tone, size);

    /// <summary>The tag on a button that its feature is new.</summary>
    public static Widget NewBadge() => Chip(Tone.Red, Outlined("new")).Named("New").On(TextAnchor.UpperRight, -Space.Small, -Space.Tiny);
}
