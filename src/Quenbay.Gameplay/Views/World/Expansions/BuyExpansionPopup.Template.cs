/*
 * Lays out the land purchase dialog: a sale banner on top, then a portrait beside a column of
 * description, cash button, unlock time, gold button and hint. It also fills the fields that Open
 * later writes to, so it must run before the popup opens.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Expansions;

public sealed partial class BuyExpansionPopup
{
    protected override Widget Build()
    {
        var gold = _gold.Build(ButtonStyleType.Large_Rectangle_Yellow, "buy_expansion_with_gold", OnBuyWithGoldClicked).Named("BuyWithGold");
        var cash = _cash.Build(ButtonStyleType.Large_Rectangle_Green, "buy_expansion_with_cash", OnBuyWithCashClicked);
        // Its scene object is stored below, because Open shows the hint only while the unlock
        // timer feature is on.
        var hint = Caption("buy_expansion_instant_hint").Width(660);
        (BuyWithGoldMaskTransform, _instantUnlockHint) = (gold.Rect, hint.Rect.Owner);

        // The expansion lesson rings the gold button, so the time above it and the hint below it stand clear of that rim.
        var ringed = Column(gold).Pad(0, TutorialMask.RingMargin).Align(TextAnchor.MiddleCenter);
        // The banner starts hidden until Open finds a sale, and the column is kept because Open
        // widens its spacing for sale prices.
        return Dialog("buy_expansion_title", width: 1240, content: Column(
            Embed(out _eventBanner).Hidden(),
            Row(
                    Portrait(FrameGradientType.Green, Icon("expansion", 300), Sparkles()).Size(440, 440),
                    Column(
                            Caption("buy_expansion_description").Wrap().Width(660),
                            cash,
                            Label().Ref(out _unlockTimeText),
                            ringed,
                            hint)
                        .Gap(Space.Small).Align(TextAnchor.MiddleCenter).Ref(out _pricesLayout))
                .Gap(Space.Large)));
    }
}
