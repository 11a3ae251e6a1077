/*
 * Reads one number of seconds from the "sessionRestarter" balance group when constructed, and only
 * holds it, without measuring or comparing an absence itself. The root constructor fetches the
 * group by its key and passes it to the primary one.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>How long an absence restarts the session.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class SessionRestarterProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "sessionRestarter";

    private const string RestartAfterReturnFromBackgroundSecondsKey = "restartAfterReturnFromBackgroundSeconds";

    public SessionRestarterProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(RestartAfterReturnFromBackgroundSecondsKey)]
    public float RestartAfterReturnFromBackgroundSeconds { get; } = group.GetProperty<float>(RestartAfterReturnFromBackgroundSecondsKey);
}
