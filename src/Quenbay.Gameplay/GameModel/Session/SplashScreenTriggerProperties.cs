/*
 * Holds a single threshold in seconds, read from the "splashScreen" balance group during
 * construction and fixed from then on. Given the root, it looks up the group by PropertiesBaseKey;
 * the primary constructor works on a group that is already at hand.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>How long an absence shows the splash, where sessions are not restarted.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class SplashScreenTriggerProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "splashScreen";

    private const string ShowAfterReturnFromBackgroundSecondsKey = "showAfterReturnFromBackgroundSeconds";

    public SplashScreenTriggerProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(ShowAfterReturnFromBackgroundSecondsKey)]
    public float ShowAfterReturnFromBackgroundSeconds { get; } = group.GetProperty<float>(ShowAfterReturnFromBackgroundSecondsKey);
}
