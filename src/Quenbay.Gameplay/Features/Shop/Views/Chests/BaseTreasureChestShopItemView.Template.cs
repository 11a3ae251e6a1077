/*
 * Builds the widget tree of a chest card and, on the way, fills the view fields that UpdateVisuals
 * writes to. A subclass passes in its buttons and extra content, and ChestCard has to run before
 * the item is first shown.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.Views.Frames;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Chests;

public abstract partial class BaseTreasureChestShopItemView
{
    /// <summary>A chest's card: its name over its framed picture, with the buttons below; the first button is the one that opens it.</summary>
    protected Widget ChestCard(Widget extra, Widget openButton, params Widget[] moreButtons)
    {
        openButton.Ref(out _button);
        var frame = Portrait(
                FrameGradientType.Blue,
                Sparkles(),
                Icon(300).On(TextAnchor.MiddleCenter, 0, Space.Small).Ref(out _icon),
                Icon(96).At(TextAnchor.LowerRight, -Space.Small, Space.Small).Ref(out _bonusCurrencyIcon),
                extra)
            .Size(460, 400).Ref(out FrameGradientWithRays gradient);
        // Ref has set the gradient in the statement above, so the frame view can only be made now.
        frame.With(_frameView = new IapFrameView(gradient));
        var banner = Chip(Tone.Orange, Outlined().Ref(out VorrText bannerText)).On(TextAnchor.UpperCenter, 0, 0).Ref(out SceneObject bannerRoot);
        // The banner is added last, apart from the card's listed content; the card is named after
        // the concrete subclass.
        return Card(Tone.Blue, [Outlined().Font(FontSize.Size58).Size(460, 80).Ref(out _titleLabel), frame, openButton, .. moreButtons])
            .Gap(Space.Small)
            .Add(banner.With(_bannerView = new IapBannerView(bannerRoot, bannerText)))
            .Named(GetType().Name);
    }
}
