/*
 * Lays a purple chip with the level number over the upper right corner of a tappable lock icon,
 * with Initialize supplying both the number and the click action.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A padlock with the level at which a building opens.</summary>
public sealed class UnlockAtLevelOverlay : ButtonGridTileIconBase
{
    private VorrText _levelText = null!;

    /// <summary>
    /// BuildContent fills _levelText, so the content has to be built before this runs.
    /// </summary>
    public void Initialize(int unlockLevel, Action onClicked) => (Clicked, _levelText.LocalizedString) = (onClicked, Localization.Integer(unlockLevel));

    protected override Widget BuildContent() => Floating(Tappable(Bubble(Icon("lock", BubbleIconSize))
        .Add(Chip(Tone.Purple, Label().Ref(out _levelText)).On(TextAnchor.UpperRight, -Space.Tiny, -Space.Small))));
}
