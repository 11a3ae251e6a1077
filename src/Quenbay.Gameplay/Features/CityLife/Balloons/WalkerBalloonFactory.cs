/*
 * Turns a balance record and a walker type into a balloon of the matching class. The constructor
 * first builds one count per group, then one cooldown object per kind, tied to its group's count
 * and to its own node of the save. CreateBalloon hands that shared object to each balloon of the
 * kind, so cooldowns and limits reach across balloons and spawners. Serialize writes the same
 * objects back under the names of their kinds.
 */
using Quenbay.Gameplay.Features.CityLife.Advisor;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>Makes the balloons of one island, and keeps the saved cooldowns of every kind.</summary>
public sealed class WalkerBalloonFactory : IStorable
{
    private readonly StorageDictionary _storage;
    private readonly WalkerBalloonServices _services;
    private readonly CityAdvisor _cityAdvisor;
    private readonly EventQuerier _eventQuerier;
    private readonly Island _island;
    private readonly MultiplierProperties _multiplierProperties;
    /// <summary>
    /// Holds only kinds whose group was found; CreateBalloon refuses the others.
    /// </summary>
    private readonly Dictionary<WalkerBalloonType, WalkerBalloonData> _walkerBalloonData = [];

    public WalkerBalloonFactory(
        StorageDictionary storage, WalkerBalloonServices services, CityAdvisor cityAdvisor, EventQuerier eventQuerier, Island island,
        IReadOnlyList<WalkerBalloonGroupProperties> allGroupProperties, IReadOnlyList<WalkerBalloonProperties> allBalloonProperties,
        MultiplierProperties multiplierProperties)
    {
        _storage = storage;
        _services = services;
        _cityAdvisor = cityAdvisor;
        _eventQuerier = eventQuerier;
        _island = island;
        _multiplierProperties = multiplierProperties;

        // Built before the kinds, which look their group up here. If a group type occurs twice,
        // the last record sets its limit.
        Dictionary<WalkerBalloonGroupType, WalkerBalloonGroupData> groups = [];
        foreach (var group in allGroupProperties)
        {
            groups[group.GroupType] = new WalkerBalloonGroupData(group);
        }

        // Of several records of one kind the last one's cooldowns hold.
        foreach (var properties in allBalloonProperties)
        {
            // A record without its group is logged and skipped, so one bad record does not stop
            // the others from loading.
            if (!groups.TryGetValue(properties.GroupType, out var group))
            {
                Log.Error($"Could not find walker balloon group type `{properties.GroupType}` for balloon `{properties.BalloonType}`");
                continue;
            }

            // The kind's name is the key in the save, here and in Serialize, so renaming an enum
            // member would lose that kind's cooldowns.
            var node = storage.GetStorageDict(properties.BalloonType.ToString());
            _walkerBalloonData[properties.BalloonType] = new WalkerBalloonData(node, group, services.GameState, properties);
        }
    }

    public IReadOnlyDictionary<WalkerBalloonType, WalkerBalloonData> WalkerBalloonData => _walkerBalloonData;

    /// <summary>A candidate for that record and agent; it follows nothing until it is attached.</summary>
    public WalkerBalloon? CreateBalloon(WalkerBalloonProperties properties, WalkerType walkerType)
    {
        // The cooldowns come from the kind's shared data, while the show duration and the enabled
        // flag come from the record passed in. The two can differ when a kind has several records.
        if (!_walkerBalloonData.TryGetValue(properties.BalloonType, out var data))
        {
            Log.Error($"Could not find `{nameof(Balloons.WalkerBalloonData)}` for `{properties.BalloonType}`");
            return null;
        }

        // Dye and event currency also match on the class of the record, because their balloons
        // need its amounts; with any other class they fall through to null. Making a candidate
        // already settles its content, such as the dye's colour, the advisor's advice or the home
        // to upgrade. Whether it is available is not checked here.
        WalkerBalloon? balloon = (properties.BalloonType, properties) switch
        {
            (WalkerBalloonType.Upgrade, _) => new UpgradeWalkerBalloon(data, properties, _services, walkerType, _island),
            (WalkerBalloonType.Community, _) => new CommunityWalkerBalloon(data, properties, _services, walkerType, _island),
            (WalkerBalloonType.Residential, _) => new ResidentialWalkerBalloon(data, properties, _services, walkerType, _island),
            (WalkerBalloonType.Unemployed, _) => new UnemployedWalkerBalloon(data, properties, _services, walkerType, _island),
            (WalkerBalloonType.Cash, _) => new CashWalkerBalloon(data, properties, _services, walkerType),
            (WalkerBalloonType.XP, _) => new XPWalkerBalloon(data, properties, _services, walkerType, _eventQuerier, _multiplierProperties),
            (WalkerBalloonType.Advisor, _) => new AdvisorWalkerBalloon(data, properties, _services, walkerType, _cityAdvisor),
            (WalkerBalloonType.Dye, DyeWalkerBalloonProperties dye) => new DyeWalkerBalloon(dye, data, _services, walkerType),
            (WalkerBalloonType.EventCurrency, CurrencyWalkerBalloonProperties currency) =>
                new EventWalkerBalloon<PresentsEvent>(data, currency, _services, walkerType, _eventQuerier),
            _ => null,
        };
        if (balloon is null)
        {
            Log.Error($"Unknown balloonType: {properties.BalloonType}");
        }

        return balloon;
    }

    public StorageDictionary Serialize()
    {
        // A kind skipped by the constructor is not written, so whatever the save holds for it is
        // left untouched.
        foreach (var (type, data) in _walkerBalloonData)
        {
            _storage.Set(type.ToString(), data);
        }

        return _storage;
    }
}
