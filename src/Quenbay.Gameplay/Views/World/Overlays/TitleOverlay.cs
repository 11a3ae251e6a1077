/*
 * Builds a column of title, subtitle and boost chip, then fills it through Initialize, which needs
 * the fields that BuildContent sets and so must come after Build. It can be called again, as both
 * optional rows are switched on or off each time.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>A name over something in the world, with an optional second line and boost.</summary>
public sealed class TitleOverlay : Overlay
{
    private VorrText _title = null!;
    private VorrText _subtitle = null!;
    private VorrText _boostText = null!;
    private SceneObject _boostContainer = null!;

    public void Initialize(ILocalizedString title, ILocalizedString? subtitle, ILocalizedString? boost)
    {
        (_title.LocalizedString, _subtitle.LocalizedString, _boostText.LocalizedString) = (title, subtitle, boost);
        _subtitle.Owner.SetActive(!Localization.IsNullOrEmpty(subtitle));
        // The whole chip is switched, not just its text, so that no icon on an empty purple
        // background is left behind.
        _boostContainer.SetActive(!Localization.IsNullOrEmpty(boost));
    }

    protected override Widget BuildContent() => Column(
            Outlined(size: FontSize.Size58).Ref(out _title),
            Outlined().Ref(out _subtitle),
            Chip(Tone.Purple, Icon("boost", 56), Label().Ref(out _boostText)).Ref(out _boostContainer))
        .Gap(0)
        .On(TextAnchor.UpperCenter);
}
