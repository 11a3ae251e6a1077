/*
 * Lists currencies in one tappable balloon, with a row of icon and label for each. BuildContent
 * makes the empty list and attaches the animation source; Initialize then fills both, and
 * Deinitialize empties them so that the icon can be filled again.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A balloon that lists several currencies waiting to be collected.</summary>
public sealed class MultiCurrencyGridTileIcon : ButtonGridTileIconBase
{
    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private readonly List<CurrencyView> _currencyViews = [];
    private Transform _list = null!;

    public void Initialize(Currencies currencies, Action onClicked)
    {
        // Clears the rows of an earlier call, which would otherwise stay beside the new ones. It
        // must come before Clicked is set, because it resets Clicked to null.
        Deinitialize();
        Clicked = onClicked;
        _currencyAnimationSource.Initialize(currencies);
        foreach (var currency in currencies)
        {
            CurrencyView.On(Row(Icon(BubbleIconSize), Label()).Gap(0), out var view).Show(_list);
            view.Initialize(currency);
            _currencyViews.Add(view);
        }
    }

    public void Deinitialize()
    {
        Clicked = null;
        _currencyAnimationSource.Deinitialize();
        // The rows are scene objects of their own, so clearing the list alone would leave them in
        // the balloon.
        _currencyViews.ForEach(view => view.Owner.DestroyNow());
        _currencyViews.Clear();
    }

    protected override Widget BuildContent() =>
        Floating(Tappable(Balloon(Row().Ref(out _list).With(_currencyAnimationSource)).Pad(Space.Medium, Space.Small)));
}
