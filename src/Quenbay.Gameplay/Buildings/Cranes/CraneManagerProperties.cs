using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>The prices and limits of extra builders.</summary>
public sealed class CraneManagerProperties
{
    public CraneManagerProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary("craneManager");
        PermanentCranePurchaseLimit = node.GetProperty<int>("permanentCranePurchaseLimit");
        PermanentCraneIAPs = node.GetPropertyList<string>("permanentCraneIAPs");
        TemporaryCraneCost = node.GetProperty<Currency>("temporaryCraneCost");
        TemporaryCraneExpireTimeHours = node.GetProperty<int>("temporaryCraneExpireTimeHours");
    }

    public int PermanentCranePurchaseLimit { get; }

    /// <summary>The store products by the number already bought; the last repeats.</summary>
    public IReadOnlyList<string> PermanentCraneIAPs { get; }

    public Currency TemporaryCraneCost { get; }

    public int TemporaryCraneExpireTimeHours { get; }

    public double TemporaryCraneExpireTimeSeconds => TemporaryCraneExpireTimeHours * 3600.0;

    public string GetPermanentCraneProductName(int permanentCranesPurchased) =>
        PermanentCraneIAPs.GetElementClamped(permanentCranesPurchased) ?? "";
}
