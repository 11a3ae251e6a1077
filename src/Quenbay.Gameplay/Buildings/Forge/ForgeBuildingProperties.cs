/*
 * Reads the lanes of the forge from the nested nodes of type forgeLane, once, when the record is
 * built. The unlock level is derived from them: lanes that open at levels 5, 3 and 9 give 3, and a
 * forge without lanes gives 0, because DefaultIfEmpty supplies a value for Min.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>The record of the forge and its lanes.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class ForgeBuildingProperties(IPropertyDictionary node) : StaticBuildingProperties(node), ILevelLockedBuildingProperties
{
    public const string GroupKey = "forgeBuilding";

    public IReadOnlyList<ForgeLaneProperties> ForgeLanes { get; } =
        node.GetAllNestedPropertyDictionariesWithType(ForgeLaneProperties.PropertyTypeKey, lane => new ForgeLaneProperties(lane));

    /// <summary>The forge opens with its first lane.</summary>
    public int UnlockLevel => ForgeLanes.Select(lane => lane.UnlockLevel).DefaultIfEmpty().Min();

    public override ILocalizedString LocalizedName => Localization.Format(Localization.Key("forge_x"), Localization.Key("keys"));
}
