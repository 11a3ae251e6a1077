/*
 * Lays out the pack's card: title, frame with picture and amounts, buy button, and a banner on
 * top. Build fills the fields that the other half of the class writes to, so it has to run before
 * the item is made visible. The height constants are shared with PlacePicture, which computes the
 * picture's place on sale from them instead of measuring the labels.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.Views.Frames;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Items;

public sealed partial class CurrencyIapShopItemView
{
    private const float FrameHeight = 400;
    private const float AmountHeight = 96;
    private const float OldAmountHeight = 56;

    // On sale the struck-out amount stands above the amount: the picture stands on top of both, never behind them.
    private const float AmountsTop = Space.Small + AmountHeight + OldAmountHeight - Space.Small;
    /// <summary>
    /// The small space below the amounts and the negative gap between them cancel out, so
    /// AmountsTop is 96 + 56 = 152. That leaves 400 - 152 = 248 for the picture, less one small
    /// space at the top.
    /// </summary>
    private const float PictureRoomOnSale = FrameHeight - AmountsTop - Space.Small;

    // The picture's centre over the frame's when the pack shows one amount, whose label runs below it.
    private static readonly Vector2 PictureCentre = new(0, Space.Medium);

    /// <summary>
    /// One tone per pack index. CurrencyIapBadgesView clamps the index to this list, so packs 0 to
    /// 2 get blue, 3 and 4 purple, and 5 and beyond orange.
    /// </summary>
    private static readonly Tone[] BadgeTones = [Tone.Blue, Tone.Blue, Tone.Blue, Tone.Purple, Tone.Purple, Tone.Orange];

    public override Widget Build()
    {
        var frame = Portrait(
                FrameGradientType.Yellow,
                Icon(260).On(TextAnchor.MiddleCenter, PictureCentre.X, PictureCentre.Y).Named("PackPicture")
                    .Ref(out _icon).Ref(out _iconTransform),
                Sparkles().Ref(out _goldParticles))
            .Size(460, FrameHeight).Ref(out FrameGradientWithRays gradient);
        frame.With(_frameView = new IapFrameView(gradient));

        var badgeRoot = Stack().Size(170, 128).On(TextAnchor.UpperRight, -Space.Large, -2 * Space.Large).Ref(out SceneObject badges);
        // Templates, not badges: a badge is instantiated from one of them under the badge root
        // once a pack has a value worth showing.
        var templates = BadgeTones.Select(tone => TemplateOf(() => new CurrencyIapBadgeView(tone))).ToList();
        frame.Add(badgeRoot.With(_badgesView = new CurrencyIapBadgesView(badges, templates)));

        var banner = Chip(Tone.Orange, Outlined().Ref(out VorrText bannerText)).On(TextAnchor.UpperCenter, 0, 0).Ref(out SceneObject bannerRoot);
        // The column hangs from the frame's bottom edge, and its negative gap lets the two labels
        // overlap. Changing the gap, the bottom offset or either height means changing AmountsTop
        // as well, or the picture on sale no longer meets the amounts.
        var amounts = Column(
                Stack(
                        Outlined(tone: Tone.Red).Font(FontSize.Size44).Named("OldAmount").Ref(out _oldAmountLabel),
                        Solid(Tone.Red.Bottom()).Size(150, 6).Rotate(8).On(TextAnchor.MiddleCenter))
                    .Size(220, OldAmountHeight).Ref(out _oldAmountRoot),
                Outlined().Points(76).Height(AmountHeight).Ref(out _amountLabel))
            .Gap(-Space.Small).At(TextAnchor.LowerCenter, 0, Space.Small);
        frame.Add(amounts);

        var card = Card(
                Tone.Blue,
                Outlined().Font(FontSize.Size58).Size(460, 80).Named("PackTitle").Ref(out _titleLabel),
                frame,
                GreenButton(null, OnItemClicked).Named("BuyPack").Width(460).Ref(out _priceLabel))
            .Gap(Space.Small);
        return card.Add(banner.With(_bannerView = new IapBannerView(bannerRoot, bannerText))).Named(nameof(CurrencyIapShopItemView));
    }
}
