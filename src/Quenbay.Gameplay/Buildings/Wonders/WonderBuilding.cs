/*
 * Adds a currency conversion to a building that has to be unlocked first. The conversion is
 * created from the tile's own storage node, goes back into the node in Serialize and is released
 * when the tile is destroyed. A press in the normal state either collects an output or opens the
 * conversion popup. The other overrides give the base class its texts, its analytics calls and the
 * answer whether unlocking occupies a crane.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Wonders;

/// <summary>A wonder: once unlocked, it runs one of its recipes at a time.</summary>
public sealed class WonderBuilding(
    StorageDictionary storage, WonderBuildingProperties properties, BuildingDependencies dependencies, GridIndex index)
    : TimeLockedBuilding<WonderBuildingProperties>(storage, properties, dependencies, index)
{
    public WonderBuildingProperties WonderBuildingProperties => BuildingProperties;

    public CurrencyConversion CurrencyConversion { get; } =
        CurrencyConversion.ForStaticBuilding(storage, dependencies, CurrenciesEarnedReason.CurrencyConversion);

    protected override bool UnlockOccupiesCrane => Dependencies.Properties.FeatureFlagProperties.UnlockWonderOccupyCrane.Value;

    protected override ILocalizedString ExpansionLockedPopupDescription =>
        Localization.Format(
            Localization.Key("unveil_x_expansion_description"), Localization.Key("the_wonder"), Localization.Key("wonder$n"));

    protected override ILocalizedString TimeLockedPopupDescription =>
        Localization.Format(Localization.Key("unlock_x_earn_progress_events_quests_more"), Localization.Key("the_wonder"));

    public override StorageDictionary Serialize()
    {
        // The base call comes first because it supplies the node; without the entry added to it,
        // the conversion's progress would be missing from the save.
        var node = base.Serialize();
        node.Set(CurrencyConversion.StorageKey, CurrencyConversion);
        return node;
    }

    protected override void OnUnlockingStarted() => Analytics.WonderUnlockStarted(Dependencies.LiveEvents.IsWondersEventActive);

    protected override void OnUnlockFinished() => Analytics.WonderUnlocked(Dependencies.LiveEvents.IsWondersEventActive);

    protected override void OnNormalStatePressed()
    {
        // A true answer hands over the output, so this branch has to credit it; the popup opens
        // only when there was nothing to collect.
        if (CurrencyConversion.TryCollect(out var output, out var reason, out object? source))
        {
            // The currencies fly from the source that the conversion names, or from this building
            // if it names none. The cast would cut a fractional sum, 12.7 to 12, but only for the
            // flying display data; the player earns the uncut output.
            Dependencies.GameState.EarnCurrencies(output, reason, new FlyingCurrenciesData(source ?? this, (int)output.SumValues, 1f));
        }
        else
        {
            Dependencies.PopupManager.RequestSinglePopup(new WonderConversionPopupRequest(this));
        }
    }

    protected override void OnDestroy()
    {
        // GridTile.Destroy calls this hook, and RemoveFromIsland ends in Destroy too, so the
        // conversion is released on either way out.
        CurrencyConversion.Release();
        base.OnDestroy();
    }
}
