/*
 * Reads the balloon's display time, in seconds, from its configuration group once, at
 * construction.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>How long the balloon that invites the player to paint a building stays up.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class CustomizationWalkerBalloonProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "customizationBalloon";

    private const string ShowDurationSecondsKey = "showDuration";

    /// <summary>
    /// Finds the group by its base key and passes it to the primary constructor, so both ways of
    /// construction read the value alike.
    /// </summary>
    public CustomizationWalkerBalloonProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(ShowDurationSecondsKey)]
    public double ShowDurationSeconds { get; } = group.GetProperty<double>(ShowDurationSecondsKey);
}
