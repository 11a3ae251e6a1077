/*
 * Fits the shared milestone track to presents by naming the event type, the wallet and the balance
 * record and by creating ticket milestones; the base class drives them from there. The static
 * currency checks need no running event, because they go by the wallet settings.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>The player gathers presents and opens them for tickets, which unlock a track of rewards.</summary>
public sealed class PresentsEvent : MilestoneEvent<PresentsEventSpecs, PresentsEventPopupRequest>
{
    public PresentsEvent(double durationInSeconds, PresentsEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public PresentsEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.Presents;

    public PresentsEventProperties EventProperties => Properties.PresentsEventProperties;

    protected override WalletType WalletType => WalletType.PresentsEvent;

    /// <summary>
    /// Readable only after the base class has set Properties in ResolveDependencies, which it does
    /// just before using the track.
    /// </summary>
    protected override MilestoneTrackProperties Track => EventProperties;

    public static IReadOnlyList<CurrencyType> GetEventCurrencyTypes() => WalletSettings.GetCurrencyTypes(WalletType.PresentsEvent);

    public static bool IsEventCurrency(CurrencyType currencyType) => GetEventCurrencyTypes().Contains(currencyType);

    public static bool IsEventCurrency(string currencyName) => GetEventCurrencyTypes().Any(type => type.ToCurrencyString() == currencyName);

    public static bool IsEventCurrency(Currency currency) => IsEventCurrency(currency.Name);

    /// <summary>
    /// One matching currency is enough, so a mixed amount counts as event currency.
    /// </summary>
    public static bool IsEventCurrency(Currencies currencies) => GetEventCurrencyTypes().Any(currencies.Contains);

    /// <summary>
    /// Also called from the base constructor during loading, hence it uses nothing but the storage.
    /// </summary>
    protected override EventMilestone CreateMilestone(StorageDictionary storage) => new PresentsEventMilestone(storage);
}
