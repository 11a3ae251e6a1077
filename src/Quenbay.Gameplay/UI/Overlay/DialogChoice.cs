using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.UI.Overlay;

/// <summary>A button of a system dialog. Choosing it closes the dialog and then runs the action.</summary>
public sealed record DialogChoice(string Label, Action? OnChosen = null, Tone Tone = Tone.Green)
{
    /// <summary>Whether the back key chooses it.</summary>
    public bool IsCancel { get; init; }
}
