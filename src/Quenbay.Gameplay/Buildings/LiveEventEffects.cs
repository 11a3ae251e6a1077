using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings;

/// <summary>What the live events mean for the city: the one place where buildings and islands learn of them.</summary>
public sealed class LiveEventEffects
{
    public LiveEventEffects(EventQuerier eventQuerier)
    {
        EventQuerier = eventQuerier;
        eventQuerier.GetActiveEventQuery<PresentsEvent>().ActiveEventChangedEvent += _ => OnPresentsEventChanged();
        eventQuerier.GetActiveEventQuery<WondersEvent>().ActiveEventChangedEvent += _ => OnWondersEventChanged();
    }

    /// <summary>Raised when that event has ended, with the test for yields that went out of date with it.</summary>
    public event Action<Predicate<Currencies>>? PresentsCurrencyExpiredEvent;

    /// <inheritdoc cref="PresentsCurrencyExpiredEvent"/>
    public event Action<Predicate<Currencies>>? WondersCurrencyExpiredEvent;

    public EventQuerier EventQuerier { get; }

    public decimal XPMultiplier => EventQuerier.GetXPMultiplier();

    public bool IsPresentsEventActive => EventQuerier.HasActiveEvent<PresentsEvent>();

    public bool IsWondersEventActive => EventQuerier.HasActiveEvent<WondersEvent>();

    public bool IsConversionEventActive => EventQuerier.HasActiveEvent<CurrencyConversionEvent>();

    public bool HoldsExpiredPresentsCurrency(Currencies currencies) => !IsPresentsEventActive && PresentsEvent.IsEventCurrency(currencies);

    /// <summary>Whether the currencies hold one of the presents or the wonders event while that event is not running.</summary>
    public bool HoldsExpiredEventCurrency(Currencies currencies) =>
        HoldsExpiredPresentsCurrency(currencies) || (!IsWondersEventActive && WondersEvent.IsEventCurrency(currencies));

    /// <summary>The price of a block in cash or in gold, which follows the expansion sales.</summary>
    public ModifiableCurrency CreateExpansionPrice(Currency price) => new(price, new ExpansionSaleCurrencyModificationEffector(
        EventQuerier, price.IsMatchingName(CurrencyType.Gold) ? ExpansionSaleEvent.DiscountType.Gold : ExpansionSaleEvent.DiscountType.Cash));

    private void OnPresentsEventChanged()
    {
        if (!IsPresentsEventActive)
        {
            PresentsCurrencyExpiredEvent?.Invoke(PresentsEvent.IsEventCurrency);
        }
    }

    private void OnWondersEventChanged()
    {
        if (!IsWondersEventActive)
        {
            WondersCurrencyExpiredEvent?.Invoke(WondersEvent.IsEventCurrency);
        }
    }
}
