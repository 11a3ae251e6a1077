/*
 * Fetching and activating are separate steps: FetchAsync reads the file into one map, and
 * ActivateAsync makes that map the one behind Keys and GetValue, so fetched values stay unseen
 * until then.
 */
using System.Text.Json;
using Quenbay.Gameplay.Services.Mobile;

namespace Quenbay.StandIns.Mobile;

/// <summary>A remote configuration that is fetched from an optional file in the data folder.</summary>
public sealed class RemoteConfigFile : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, string> _fetched = [];
    private Dictionary<string, string> _active = [];

    public IEnumerable<string> Keys => _active.Keys;

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public Task FetchAsync()
    {
        try
        {
            var path = Path.Combine(Application.DataFolder, FileName);
            // A missing file is a successful fetch of no values, so the next activation empties
            // the configuration.
            _fetched = File.Exists(path) ? TextMapFile.Read(path) : [];
            LastFetchStatus = RemoteFetchStatus.Success;
            return Task.CompletedTask;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // The map from the last good fetch stays, and the caller gets the error through the
            // returned task.
            LastFetchStatus = RemoteFetchStatus.Failure;
            return Task.FromException(new MobileServiceException(MobileServiceException.GeneralFailure, $"{FileName}: {exception.Message}"));
        }
    }

    public Task<bool> ActivateAsync()
    {
        _active = _fetched;
        return Task.FromResult(true);
    }

    /// <summary>
    /// The source tells an absent key from one whose text is empty.
    /// </summary>
    public (string Text, RemoteValueSource Source) GetValue(string key) =>
        _active.TryGetValue(key, out var text) ? (text, RemoteValueSource.Remote) : ("", RemoteValueSource.None);
}
