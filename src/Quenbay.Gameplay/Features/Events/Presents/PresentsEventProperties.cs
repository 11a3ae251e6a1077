/*
 * Reads the presents event's balance group: the nested steps go to the base class as the track,
 * while the ticket price, wheel and balloon spawner are read here. The constructor that takes only
 * the root finds the group by its base key and passes both on.
 */
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>The track of the presents event, with the wheel and the balloons that hand out presents.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class PresentsEventProperties(IPropertyDictionaryRoot root, IPropertyDictionary group)
    : MilestoneTrackProperties(PresentsEventMilestoneProperties.CreateAllNested(group))
{
    public const string PropertiesBaseKey = "presentsEvent";

    private const string TicketToGoldPriceKey = "ticketToGoldPrice";

    public PresentsEventProperties(IPropertyDictionaryRoot root)
        : this(root, root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(TicketToGoldPriceKey)]
    public decimal TicketToGoldPrice { get; } = group.GetProperty<decimal>(TicketToGoldPriceKey);

    /// <summary>
    /// Feeds the last chance cost: at a ticket price of 2, five missing tickets multiply to 10
    /// gold.
    /// </summary>
    public override decimal GoldPerMissingPoint => TicketToGoldPrice;

    /// <summary>
    /// Null if the group has no wheel; if it has several, the first one counts.
    /// </summary>
    public WheelOfFortuneProperties? WheelOfFortuneProperties { get; } = WheelOfFortuneProperties.CreateAll(group, root).FirstOrDefault();

    /// <summary>
    /// Follows the same rule as the wheel, so callers have to allow for null.
    /// </summary>
    public WaveWalkerBalloonSpawnerProperties? WalkerBaloonSpawnerProperties { get; } =
        WaveWalkerBalloonSpawnerProperties.CreateAllNested(group).FirstOrDefault();
}
