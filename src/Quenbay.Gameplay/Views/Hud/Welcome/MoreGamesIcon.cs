/*
 * Shows one advertised game as a clickable picture with a badge in its corner. Build creates the
 * widgets and fills the image and rect fields, so it has to run before Initialize, which hands in
 * the advert. From then on the view holds that advert, passes clicks and view reports on to it,
 * and releases it when destroyed.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>One game of the title screen's more-games corner. An installed game is dimmed and wears a tick instead of a download arrow.</summary>
public sealed class MoreGamesIcon : Component, ITemplated
{
    public const float Size = 150;

    private static readonly Color InstalledColor = new(0.5f, 0.5f, 0.5f, 1);

    private Image _icon = null!;
    private Image _badge = null!;
    private RectTransform _rect = null!;

    public CrossPromoAd? Ad { get; private set; }

    public Widget Build() => Stack(
            Picture((Sprite?)null, Size, Size).Named("Icon").Ref(out _icon).With(new RectMask { CornerRadius = 28 }),
            Icon("download", 56).Named("Badge").On(TextAnchor.LowerRight, Space.Tiny, -Space.Tiny).Ref(out _badge))
        .Named(nameof(MoreGamesIcon))
        .Size(Size)
        .OnClick(OnClicked)
        .Ref(out _rect);

    public void Initialize(CrossPromoAd ad)
    {
        Ad = ad;
        _icon.Sprite = ad.Sprite;
        // Read once, so that the tint and the badge always agree.
        var installed = ad.IsInstalled;
        _icon.Color = installed ? InstalledColor : Color.White;
        _badge.Sprite = SpriteLibrary.Get(installed ? "icons/check" : "icons/download");
    }

    public void AddViewWhenFullyVisible(RectTransform viewport) => Ad?.AddViewIfFullyVisible(_rect, viewport);

    public void OnClicked() => Ad?.Click();

    protected override void OnDestroy()
    {
        Ad?.Release();
        // With Ad cleared, a later click or view report does nothing.
        Ad = null;
    }
}
