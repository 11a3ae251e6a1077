/*
 * Reads the balance records of type `dyeWalkerBalloon`: the settings any walker balloon has, plus
 * the paints it may carry and how many buckets it pays. Each key under `colors` is looked up in
 * the dye list while the record is built, so an unknown dye throws at loading and not when a
 * balloon is made.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>A balloon that carries a bucket of one of a few paints.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class DyeWalkerBalloonProperties(IPropertyDictionary group, DyePropertiesList dyePropertiesList) : WalkerBalloonProperties(group)
{
    public const string PropertiesType = "dyeWalkerBalloon";

    private const string ColorsKey = "colors";
    private const string AmountKey = "amount";

    /// <summary>One of them is chosen for each balloon.</summary>
    [BalanceProperty(ColorsKey, ParseType = typeof(List<string>))]
    public IReadOnlyList<DyeProperties> Colors { get; } =
    [
        .. group.GetPropertyList<string>(ColorsKey).Select(key => dyePropertiesList.GetProperties(key)
            ?? throw new KeyNotFoundException($"The walker balloon '{group.FullBaseKey}' names the unknown dye '{key}'.")),
    ];

    /// <summary>Buckets paid, both ends included.</summary>
    [BalanceProperty(AmountKey)]
    public Range<int> Amount { get; } = group.GetProperty<Range<int>>(AmountKey);

    public static IReadOnlyList<DyeWalkerBalloonProperties> CreateAll(IPropertyDictionaryRoot root, DyePropertiesList dyePropertiesList) =>
        root.GetPropertyDictionariesWithType(PropertiesType, group => new DyeWalkerBalloonProperties(group, dyePropertiesList));

    /// <summary>
    /// Called from the base constructor, which throws on false. The initializers of Colors and
    /// Amount have run by then, so an unknown dye is reported before a wrong kind.
    /// </summary>
    protected override bool FitsRecordKind(WalkerBalloonType balloonType) => balloonType == WalkerBalloonType.Dye;
}
