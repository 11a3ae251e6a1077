namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The remote-configuration side of the mobile service. Fetched values show only once they are activated.</summary>
public interface IRemoteConfigService
{
    IEnumerable<string> Keys { get; }

    RemoteFetchStatus LastFetchStatus { get; }

    Task FetchAsync();

    Task<bool> ActivateAsync();

    (string Text, RemoteValueSource Source) GetValue(string key);
}
