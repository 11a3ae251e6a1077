/*
 * Reads the balance settings for extra builders from one node at construction. CraneManager uses
 * them to choose the next store product, price a hire and time a temporary crane. The key
 * constants serve both the reads and the attributes, so the two stay in step.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>The prices and limits of extra builders.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class CraneManagerProperties
{
    private const string GroupKey = "craneManager";
    private const string PermanentCranePurchaseLimitKey = "permanentCranePurchaseLimit";
    private const string PermanentCraneIAPsKey = "permanentCraneIAPs";
    private const string TemporaryCraneCostKey = "temporaryCraneCost";
    private const string TemporaryCraneExpireTimeHoursKey = "temporaryCraneExpireTimeHours";

    public CraneManagerProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        PermanentCranePurchaseLimit = node.GetProperty<int>(PermanentCranePurchaseLimitKey);
        PermanentCraneIAPs = node.GetPropertyList<string>(PermanentCraneIAPsKey);
        TemporaryCraneCost = node.GetProperty<Currency>(TemporaryCraneCostKey);
        TemporaryCraneExpireTimeHours = node.GetProperty<int>(TemporaryCraneExpireTimeHoursKey);
    }

    /// <summary>
    /// Compared with the number bought, not the number owned, so starting cranes do not count
    /// towards it; 0 offers none.
    /// </summary>
    [BalanceProperty(PermanentCranePurchaseLimitKey)]
    public int PermanentCranePurchaseLimit { get; }

    /// <summary>The store products by the number already bought; the last repeats.</summary>
    [BalanceProperty(PermanentCraneIAPsKey)]
    public IReadOnlyList<string> PermanentCraneIAPs { get; }

    /// <summary>
    /// Charged only while both temporary crane flags are on; otherwise CraneManager asks
    /// ShortHirePrice.
    /// </summary>
    [BalanceProperty(TemporaryCraneCostKey)]
    public Currency TemporaryCraneCost { get; }

    [BalanceProperty(TemporaryCraneExpireTimeHoursKey)]
    public int TemporaryCraneExpireTimeHours { get; }

    public double TemporaryCraneExpireTimeSeconds => TemporaryCraneExpireTimeHours * 3600.0;

    /// <summary>
    /// With the list [a, b], 0 gives a, 1 gives b and 5 gives b again. A null result becomes the
    /// empty name, which CraneManager treats as nothing on sale.
    /// </summary>
    public string GetPermanentCraneProductName(int permanentCranesPurchased) =>
        PermanentCraneIAPs.GetElementClamped(permanentCranesPurchased) ?? "";
}
