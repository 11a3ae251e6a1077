/*
 * Reads the "gameState" balance group into get-only values at construction and carries the level
 * table beside them. The constructor that takes the root fetches the group by its key and has
 * LevelProperties.CreateAll build the table from the separate "level" records; the primary
 * constructor takes both ready-made.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Progress;

/// <summary>The level table and two settings of the HUD.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class GameStateProperties(IPropertyDictionary group, IReadOnlyList<LevelProperties> allLevelProperties)
{
    public const string PropertiesBaseKey = "gameState";

    private const string CityStatsWarningCooldownMinutesKey = "cityStatsWarningCooldownMinutes";
    private const string ShowUpgradeSignLevelKey = "showUpgradeSignLevel";

    public GameStateProperties(IPropertyDictionaryRoot root, MultiplierProperties multipliers)
        : this(root.GetPropertyDictionary(PropertiesBaseKey), LevelProperties.CreateAll(root, multipliers))
    {
    }

    [BalanceProperty(CityStatsWarningCooldownMinutesKey)]
    public double CityStatsWarningCooldownMinutes { get; } = group.GetProperty<double>(CityStatsWarningCooldownMinutesKey);

    [BalanceProperty(ShowUpgradeSignLevelKey)]
    public int ShowUpgradeSignLevel { get; } = group.GetProperty<int>(ShowUpgradeSignLevelKey);

    /// <summary>
    /// Ascending by XpNeeded when built from the root; a list given to the primary constructor is
    /// kept in its own order.
    /// </summary>
    public IReadOnlyList<LevelProperties> AllLevelProperties { get; } = allLevelProperties;
}
