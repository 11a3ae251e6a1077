using System.Text.Json;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.StandIns.Reporting;

namespace Quenbay.StandIns.Mobile;

/// <summary>Stands in for the mobile service with files in the data folder: a log, a remote configuration and an inbox of push messages.</summary>
public sealed class LocalMobileService(LocalLog log) : IMobileService
{
    /// <summary>Each JSON file here is one push message, delivered once: at the start, or when the window is focused.</summary>
    public const string InboxFolder = "push-messages";

    private const string Token = "local";

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public bool HasApp { get; private set; }

    public bool TokenRegistrationOnInitEnabled { get; set; }

    public IMobileAnalyticsService Analytics { get; } = new LoggedAnalytics(log);

    public IRemoteConfigService RemoteConfig { get; } = new RemoteConfigFile();

    /// <summary>What the dependency check answers; anything but the default makes the service unavailable.</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Dependencies);

    public void CreateApp()
    {
        HasApp = true;
        Application.FocusChanged += OnFocusChanged;
        Application.Post(() =>
        {
            TokenReceived?.Invoke(Token);
            DeliverMessages();
        });
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Application.Post(DeliverMessages);
        }
    }

    private void DeliverMessages()
    {
        var inbox = Path.Combine(Application.DataFolder, InboxFolder);
        foreach (var path in Directory.Exists(inbox) ? Directory.GetFiles(inbox, "*.json").Order() : Enumerable.Empty<string>())
        {
            if (TryTake(path) is { } message)
            {
                MessageReceived?.Invoke(message);
            }
        }
    }

    // A message that cannot be removed is not delivered, or its gift would come again and again.
    private static PushMessage? TryTake(string path)
    {
        try
        {
            var message = new PushMessage(TextMapFile.Read(path));
            File.Delete(path);
            return message;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The push message '{Path.GetFileName(path)}' was not delivered: {exception.Message}");
            return null;
        }
    }
}
