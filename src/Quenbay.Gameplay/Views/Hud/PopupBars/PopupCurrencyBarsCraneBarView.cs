/*
 * Drives a popup bar from a CraneCounter for the crane type given to the constructor. Initialize
 * must follow Build, which creates the tweener and text that it passes to the counter. Before
 * Initialize, Show, Hide and landings do nothing.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Counters;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's bar for one kind of builder.</summary>
public abstract class PopupCurrencyBarsCraneBarView(CurrencyType craneType) : PopupCurrencyBarsTweenHelper(craneType, width: 210)
{
    private CraneCounter? _counter;

    public void Initialize(CraneManager craneManager)
    {
        // Only a TempCrane bar hands over its own scene object as the container; other types pass
        // null.
        _counter = new CraneCounter(craneManager, CurrencyType, NumberTweener, AmountText)
        {
            TemporaryCranesContainer = CurrencyType == CurrencyType.TempCrane ? Owner : null,
        };
        _counter.Refresh();
    }

    public override void Show() => _counter?.Follow();

    public override void Hide() => _counter?.Unfollow();

    protected override void OnFlyingCurrencyFinishedPlaying(Currency earnedCurrency) => _counter?.Land(earnedCurrency);
}
