using System.Collections;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>The level-up popup's strip: it starts at its far end, reveals the rewards one by one and settles back at the start.</summary>
public sealed class LevelUpPopupScrollRect() : RewardsScrollRectBase<LevelUpPopupScrollRectItem>(TemplateOf<LevelUpPopupScrollRectItem>())
{
    public const float LastItemFocusOffset = 150;

    /// <summary>As wide as the largest reward, four currencies and the pack, so that a strip at rest shows every row whole.</summary>
    public const float MaxWidth = 5 * LevelUpPopupScrollRectItem.ItemWidth;

    public void Initialize(CardPackRenderer cardPackRenderer, Currencies currencies, BuildingCardPackProperties? cardPackProperties)
    {
        Deinitialize();
        var items = new List<LevelUpPopupScrollRectItem>();
        foreach (var currency in currencies)
        {
            var item = ItemTemplate.Instantiate(Content);
            item.Initialize(currency);
            items.Add(item);
        }

        if (cardPackProperties is not null)
        {
            var pack = ItemTemplate.Instantiate(Content);
            pack.Initialize(cardPackRenderer, cardPackProperties);
            items.Add(pack);
        }

        // A short strip stands in the middle of the popup, a long one fills it and scrolls.
        var element = Owner.GetOrAdd<LayoutElement>();
        element.MinWidth = element.PreferredWidth = Math.Min(items.Count * LevelUpPopupScrollRectItem.ItemWidth, MaxWidth);
        Initialize(items);
    }

    protected override IEnumerator AnimationRoutine()
    {
        if (Items.Count == 0)
        {
            yield return new WaitForSeconds(StartDelay);
        }
        else
        {
            // The layout places the items first.
            yield return null;
            // A strip that fits its window has no far end to start from.
            var x = GetDeltaPositionToCenter(Items.Count - 1).X + (Viewport.Rect.Width * 0.5f) - LastItemFocusOffset;
            var fits = Content.Rect.Width <= Viewport.Rect.Width;
            Content.AnchoredPosition = Content.AnchoredPosition with { X = fits ? 0 : MathF.Min(x, 0) };
            yield return new WaitForSeconds(StartDelay);
        }

        foreach (var item in Items)
        {
            item.AnimateIn();
            yield return new WaitForSeconds(SlideItemDelay);
        }

        while (Items.Exists(item => item.IsAnimating))
        {
            yield return null;
        }

        FinishAnimation();
    }

    protected override void FinishAnimation()
    {
        if (Items.Count > 0)
        {
            StopSnap();
            Snap(Vector2.Zero, BackToCenterSnapAnimationCurve);
        }

        base.FinishAnimation();
    }
}
