/*
 * Loads the wonders track from one balance group: the nested milestones go to the base class, and
 * the gold price of a wonder point is read beside them. The root constructor finds that group by
 * PropertiesBaseKey.
 */
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>The track of the wonders event.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class WondersEventProperties(IPropertyDictionary group)
    : MilestoneTrackProperties(WondersEventMilestoneProperties.CreateAllNested(group))
{
    public const string PropertiesBaseKey = "wondersEvent";

    private const string WonderPointToGoldPriceKey = "wonderPointToGoldPrice";

    public WondersEventProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(WonderPointToGoldPriceKey)]
    public decimal WonderPointToGoldPrice { get; } = group.GetProperty<decimal>(WonderPointToGoldPriceKey);

    /// <summary>
    /// Supplies the shared track with this event's configured price.
    /// </summary>
    public override decimal GoldPerMissingPoint => WonderPointToGoldPrice;
}
