using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings;

/// <summary>What the live events mean for the city: the one place where buildings and islands learn of them.</summary>
public sealed class LiveEventEffects
{
    public LiveEventEffects(EventQuerier eventQuerier)
    {
        EventQuerier = eventQuerier;
        // TODO(PresentsEvent): eventQuerier.GetActiveEventQuery<PresentsEvent>().ActiveEventChangedEvent += _ => OnPresentsEventChanged();
        // TODO(WondersEvent): eventQuerier.GetActiveEventQuery<WondersEvent>().ActiveEventChangedEvent += _ => OnWondersEventChanged();
    }

    /// <summary>Raised when that event has ended, with the test for yields that went out of date with it.</summary>
    public event Action<Predicate<Currencies>>? PresentsCurrencyExpiredEvent;

    /// <inheritdoc cref="PresentsCurrencyExpiredEvent"/>
    public event Action<Predicate<Currencies>>? WondersCurrencyExpiredEvent;

    public EventQuerier EventQuerier { get; }

    public decimal XPMultiplier => EventQuerier.GetXPMultiplier();

    public bool IsPresentsEventActive => false; // TODO(PresentsEvent): EventQuerier.HasActiveEvent<PresentsEvent>()

    public bool IsWondersEventActive => false; // TODO(WondersEvent): EventQuerier.HasActiveEvent<WondersEvent>()

    public bool IsConversionEventActive => false; // TODO(CurrencyConversionEvent): EventQuerier.HasActiveEvent<CurrencyConversionEvent>()

    public bool HoldsExpiredPresentsCurrency(Currencies currencies) =>
        !IsPresentsEventActive && Holds(currencies, WalletType.PresentsEvent);

    /// <summary>The price of a block in cash or in gold, which follows the expansion sales.</summary>
    // TODO(ExpansionSaleCurrencyModificationEffector): pass one, with the discount type of the price's currency.
    public ModifiableCurrency CreateExpansionPrice(Currency price) => new(price);

    private static bool Holds(Currencies currencies, WalletType wallet) => WalletSettings.GetCurrencyTypes(wallet).Any(currencies.Contains);

    private void OnPresentsEventChanged()
    {
        if (!IsPresentsEventActive)
        {
            PresentsCurrencyExpiredEvent?.Invoke(currencies => Holds(currencies, WalletType.PresentsEvent));
        }
    }

    private void OnWondersEventChanged()
    {
        if (!IsWondersEventActive)
        {
            WondersCurrencyExpiredEvent?.Invoke(currencies => Holds(currencies, WalletType.WondersEvent));
        }
    }
}
