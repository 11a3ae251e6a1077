/*
 * Shows one cross-promotion ad as a banner with a name, an installed badge and a play button.
 * Build creates the widgets, and Initialize then fills them from the ad, which this item holds
 * until it is destroyed. Clicks and view counting are passed on to the ad.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>One banner of the other-games tab: the game's picture, its name and a way to its store page. Installed games are dimmed.</summary>
public sealed class OtherGameItem : Component, ITemplated
{
    private static readonly Color InstalledTint = new(0.5f, 0.5f, 0.5f, 1);

    private Image _banner = null!;
    private VorrText _name = null!;
    private SceneObject _installedBadge = null!;
    private RectTransform _rect = null!;

    /// <summary>
    /// Null before Initialize and after OnDestroy; clicks and view checks do nothing then.
    /// </summary>
    public CrossPromoAd? Ad { get; private set; }

    public Widget Build() => Paper(
            Picture((Sprite?)null, 1100, 360).Set<Image>(image => image.PreserveAspect = true).Ref(out _banner).OnClick(OnDownloadButtonClick),
            Row(
                    Heading().Ref(out _name),
                    Spacer(),
                    Chip(Tone.Green, Outlined("cross_promo_installed")).Ref(out _installedBadge),
                    GreenButton("cross_promo_play", OnDownloadButtonClick))
                .Gap(Space.Medium).Fill())
        .Named(nameof(OtherGameItem))
        .Width(1160)
        .Ref(out _rect);

    public void Initialize(CrossPromoAd ad)
    {
        Ad = ad;
        Owner.Name = ad.DisplayName;
        _banner.Sprite = ad.Sprite;
        // The display name is shown as it stands, not looked up as a translation key.
        _name.LocalizedString = Localization.Literal(ad.DisplayName);
        _banner.Color = ad.IsInstalled ? InstalledTint : Color.White;
        _installedBadge.SetActive(ad.IsInstalled);
    }

    /// <summary>
    /// The ad gets this item's own rectangle and the viewport, and decides itself whether the view
    /// counts.
    /// </summary>
    public void AddViewWhenFullyVisible(RectTransform viewport) => Ad?.AddViewIfFullyVisible(_rect, viewport);

    public void OnDownloadButtonClick() => Ad?.Click();

    protected override void OnDestroy()
    {
        // Releases the ad given to Initialize, then forgets it so that a late call cannot reach
        // it.
        Ad?.Release();
        Ad = null;
    }
}
