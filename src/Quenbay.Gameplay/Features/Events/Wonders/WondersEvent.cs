/*
 * Binds the shared milestone event to the wonders wallet, balance track and milestone type. An
 * event starts either from specs with a duration and dependencies, or from storage. The static
 * helpers tell whether a currency belongs to the event, and they all draw on the wallet settings,
 * so a currency added to that wallet is recognised without a change here.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>The wonders make souvenirs for wonder points, which unlock a track of rewards.</summary>
public sealed class WondersEvent : MilestoneEvent<WondersEventSpecs, WondersEventPopupRequest>
{
    public WondersEvent(double durationInSeconds, WondersEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public WondersEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.Wonders;

    public WondersEventProperties EventProperties => Properties.WondersEventProperties;

    protected override WalletType WalletType => WalletType.WondersEvent;

    protected override MilestoneTrackProperties Track => EventProperties;

    public static IReadOnlyList<CurrencyType> GetEventCurrencyTypes() => WalletSettings.GetCurrencyTypes(WalletType.WondersEvent);

    public static bool IsEventCurrency(CurrencyType currencyType) => GetEventCurrencyTypes().Contains(currencyType);

    /// <summary>
    /// Matches the exact currency string, so an unknown name gives false.
    /// </summary>
    public static bool IsEventCurrency(string currencyName) => GetEventCurrencyTypes().Any(type => type.ToCurrencyString() == currencyName);

    public static bool IsEventCurrency(Currency currency) => IsEventCurrency(currency.Name);

    /// <summary>
    /// One event currency in the set is enough for true, even when it holds others too.
    /// </summary>
    public static bool IsEventCurrency(Currencies currencies) => GetEventCurrencyTypes().Any(currencies.Contains);

    protected override EventMilestone CreateMilestone(StorageDictionary storage) => new WondersEventMilestone(storage);
}
