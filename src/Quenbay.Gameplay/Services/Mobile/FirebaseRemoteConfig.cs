/*
 * Fetches the remote configuration, activates it and copies it into two dictionaries: all values
 * that have a source, and those whose key names a property to override. Initialize must come
 * first, since SyncWithServer only logs a warning while no remote config is held. A sync runs
 * fetch, activation and parsing in that order, and each step needs the one before it to succeed.
 * Failures are logged and not thrown, so callers read the outcome from LastSyncSuccess and
 * DidConnectWithServer.
 */
using System.Collections;
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Mobile;

/// <inheritdoc cref="IFirebaseRemoteConfig"/>
public sealed class FirebaseRemoteConfig(IMobileService? service) : IFirebaseRemoteConfig
{
    // The service allows no dots in keys. The second form leaves room for single underscores in names.
    private const string SingleUnderscorePrefix = "property_";
    private const string DoubleUnderscorePrefix = "property2__";

    private static readonly DebugUtility Debug = new(nameof(FirebaseRemoteConfig));

    private readonly Dictionary<string, string> _properties = [];
    private readonly Dictionary<string, string> _propertyOverrides = [];
    /// <summary>
    /// Null until Initialize succeeds, and after it when there is no service or reading its remote
    /// config threw; IsAvailable rests on this.
    /// </summary>
    private IRemoteConfigService? _remoteConfig;

    public bool LastSyncSuccess { get; private set; }

    public bool DidConnectWithServer { get; private set; }

    public bool IsAvailable => _remoteConfig is not null;

    public IReadOnlyDictionary<string, string> Properties => _properties;

    public IReadOnlyDictionary<string, string> GetPropertyOverrides() => _propertyOverrides;

    public void Initialize()
    {
        try
        {
            _remoteConfig = service?.RemoteConfig;
        }
        catch (Exception exception)
        {
            Debug.LogFailure(nameof(Initialize), exception);
            _remoteConfig = null;
        }
    }

    public IEnumerator SyncWithServer()
    {
        if (_remoteConfig is null)
        {
            Debug.LogWarning("Remote config is not available");
            yield break;
        }

        yield return FetchAndActivateRoutine(_remoteConfig);
    }

    /// <summary>
    /// Gives the dotted property name, or null for a key that overrides nothing.
    /// "property_shop_price" becomes "shop.price", while "property2__shop__base_price" becomes
    /// "shop.base_price", because there only double underscores turn into dots.
    /// </summary>
    private static string? ToOverrideKey(string key) =>
        key.StartsWith(DoubleUnderscorePrefix, StringComparison.Ordinal) ? key[DoubleUnderscorePrefix.Length..].Replace("__", ".")
        : key.StartsWith(SingleUnderscorePrefix, StringComparison.Ordinal) ? key[SingleUnderscorePrefix.Length..].Replace('_', '.')
        : null;

    private IEnumerator FetchAndActivateRoutine(IRemoteConfigService remoteConfig)
    {
        if (Debug.TryStart("GetFetchTask", remoteConfig.FetchAsync) is not { } fetch)
        {
            yield break;
        }

        yield return Await("fetchTask", fetch);
        // Await returns normally after a failure too, so the task itself is checked before
        // activation starts.
        if (!fetch.IsCompletedSuccessfully || Debug.TryStart("GetActivateTask", remoteConfig.ActivateAsync) is not { } activation)
        {
            yield break;
        }

        yield return Await("activateTask", activation);
        if (activation.IsCompletedSuccessfully)
        {
            LastSyncSuccess = ParseFetchedProperties(remoteConfig);
            // Once true, this stays true through later syncs that complete, whatever their fetch
            // status; a cancelled or failed task sets it back in Await.
            DidConnectWithServer |= remoteConfig.LastFetchStatus == RemoteFetchStatus.Success;
        }
    }

    private IEnumerator Await(string name, Task task)
    {
        // The runner has to finish this inner routine before it resumes here, or the check below
        // would see an unfinished task and clear both flags.
        yield return FirebaseExtensions.YieldOnTask(
            task, null, () => Debug.LogWarning($"{name} was cancelled!"), (status, failure) => Debug.LogTaskFailure(name, status, failure));
        if (!task.IsCompletedSuccessfully)
        {
            LastSyncSuccess = false;
            DidConnectWithServer = false;
        }
    }

    private bool ParseFetchedProperties(IRemoteConfigService remoteConfig)
    {
        // The same dictionaries are refilled, so a caller that kept Properties or the overrides
        // sees the new content, and keys gone from the server do not linger.
        _properties.Clear();
        _propertyOverrides.Clear();
        try
        {
            foreach (var key in remoteConfig.Keys)
            {
                var (text, source) = remoteConfig.GetValue(key);
                if (source == RemoteValueSource.None)
                {
                    continue;
                }

                _properties[key] = text;
                // An empty value stays visible in Properties but overrides nothing, so the
                // property keeps the value it has without the override.
                if (text.Length > 0 && ToOverrideKey(key) is { } overrideKey)
                {
                    _propertyOverrides[overrideKey] = text;
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            Debug.LogFailure(nameof(ParseFetchedProperties), exception);
            // Becomes LastSyncSuccess; the entries read before the exception stay in the
            // dictionaries.
            return false;
        }
    }
}
