namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The platform's analytics, push-message and remote-configuration service. Its events come on the main thread.</summary>
public interface IMobileService
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    bool HasApp { get; }

    bool TokenRegistrationOnInitEnabled { get; set; }

    IMobileAnalyticsService Analytics { get; }

    IRemoteConfigService RemoteConfig { get; }

    Task<DependencyStatus> CheckDependenciesAsync();

    void CreateApp();
}
