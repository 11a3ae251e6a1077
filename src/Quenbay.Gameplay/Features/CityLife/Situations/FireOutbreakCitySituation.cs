/*
 * Supplies the numbers that the base class asks for, taken from the configured ranges, with 1
 * wherever a range is absent.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>A few homes, shops or public buildings catch fire, and each needs some taps of the water bucket.</summary>
public sealed class FireOutbreakCitySituation(
    StorageDictionary storage, FireOutbreakCitySituationProperties properties, TimeKeeper timeKeeper, IslandsManager islandsManager,
    PopupManager popupManager)
    : BaseBuildingCitySituation(storage, properties, timeKeeper, islandsManager, popupManager, CitySituationType.FireOutbreak)
{
    private readonly FireOutbreakCitySituationProperties _fireOutbreakProperties = properties;

    /// <summary>
    /// Takes the lower bound and not a draw, so the answer stays the same between calls: a range
    /// starting at 2 gives 2 here, while CalculateAmountOfObjects may pick more.
    /// </summary>
    protected override int MinimumRequiredBuildings() => _fireOutbreakProperties.FireAmount?.Minimum ?? 1;

    protected override int CalculateAmountOfObjects() => _fireOutbreakProperties.FireAmount?.PickRandom() ?? 1;

    /// <summary>
    /// Each call draws anew, so two calls can return different amounts.
    /// </summary>
    protected override int CalculateAmountOfInteractionsPerObject() => _fireOutbreakProperties.ExtinguishAttemptsPerFire?.PickRandom() ?? 1;
}
