/*
 * Plays the mobile service in tests, with its analytics and remote config parts in the same
 * object, so one instance holds what the game sent. Start installs it and runs the Firebase
 * start-up; afterwards a test reads the recorded events, properties and consent, or feeds the game
 * through RemoteValues, Fetch and Push. Its tasks are complete when handed out, except that a
 * fetch ends the way the Fetch task does.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>A mobile service that records what it is given.</summary>
internal sealed class FakeMobileService : IMobileService, IMobileAnalyticsService, IRemoteConfigService
{
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public Dictionary<string, string> RemoteValues { get; } = [];

    public bool? Consent { get; private set; }

    public Task Fetch { get; set; } = Task.CompletedTask;

    public bool HasApp { get; private set; }

    public bool TokenRegistrationOnInitEnabled { get; set; }

    public IMobileAnalyticsService Analytics => this;

    public IRemoteConfigService RemoteConfig => this;

    public IEnumerable<string> Keys => RemoteValues.Keys;

    public RemoteFetchStatus LastFetchStatus => RemoteFetchStatus.Success;

    /// <summary>
    /// The services in others are kept and only the mobile one is replaced, so passing
    /// PlatformServices.Current preserves fakes installed earlier.
    /// </summary>
    public static FakeMobileService Start(HeadlessHost host, PlatformServices? others = null)
    {
        var service = new FakeMobileService();
        ((others ?? new PlatformServices()) with { MobileService = service }).Install();
        // Has to follow the install, so that the start-up meets this fake.
        host.Run(FirebaseManager.Initialize());
        return service;
    }

    public void Push(Dictionary<string, string>? data) => MessageReceived?.Invoke(new PushMessage(data));

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void CreateApp()
    {
        HasApp = true;
        TokenReceived?.Invoke("token");
    }

    /// <summary>
    /// Single throws unless the granted types all carry one answer, so a mixed or empty dictionary
    /// fails the test. Consent stays null until the first call.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<AnalyticsConsentType, bool> granted) => Consent = granted.Values.Distinct().Single();

    public void SetCollectionEnabled(bool enabled)
    {
    }

    /// <summary>
    /// ToDictionary throws when two parameters share a name.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value)));

    public void SetUserId(string userId)
    {
    }

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public Task FetchAsync() => Fetch;

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    /// <summary>
    /// A key that is not in RemoteValues throws.
    /// </summary>
    public (string Text, RemoteValueSource Source) GetValue(string key) => (RemoteValues[key], RemoteValueSource.Remote);
}
