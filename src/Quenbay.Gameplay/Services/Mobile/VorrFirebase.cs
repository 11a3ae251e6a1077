/*
 * Brings the mobile service up and then routes its events. Initialize is a routine that waits for
 * the dependency check; only an Available result goes on to create the app, subscribe to tokens
 * and messages and set up remote configuration. IsAvailable can turn true only after those steps,
 * and both SyncWithServer and the analytics calls depend on it, so they have no effect on the
 * service before then. Incoming messages go by their type to the gift or the popup receiver.
 */
using System.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services.Consent.Advertising;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Sets the mobile service up and hands its push messages to whoever takes their type.</summary>
public sealed class VorrFirebase : IFirebase
{
    private const string GiftType = "gift";
    private const string OpenPopupType = "openpopup";

    private static readonly DebugUtility Debug = new(nameof(VorrFirebase));
    /// <summary>
    /// Keys match in any letter case, but their values are compared exactly: "MessageType" with
    /// "gift" reaches the gift receiver, with "Gift" it reaches none.
    /// </summary>
    private static readonly HashSet<string> MessageTypeKeys = new(["messagetype", "typemessage", "type"], StringComparer.OrdinalIgnoreCase);

    private readonly IMobileService? _service;
    private bool _isInitializing;
    private bool _initSuccess;

    public VorrFirebase(IMobileService? service)
    {
        _service = service;
        // Analytics keeps this object and asks IsAvailable at each call, so it can be built before
        // the service is up.
        Analytics = new VorrFirebaseAnalytics(this, service);
        RemoteConfig = new FirebaseRemoteConfig(service);
    }

    public IFirebaseAnalytics Analytics { get; }

    public IFirebaseMessagingGifts MessagingGifts { get; } = new FirebaseMessagingGifts();

    public IFirebaseMessagingPopupRequest MessagingPopupRequest { get; } = new FirebaseMessagingPopupRequest();

    public IFirebaseRemoteConfig RemoteConfig { get; }

    public string? MessageToken { get; private set; }

    public bool IsAvailable
    {
        get
        {
            try
            {
                // _initSuccess is set only on a path that Initialize enters with a service, so
                // _service is not null once the flag is true.
                return _initSuccess && _service!.HasApp;
            }
            catch (Exception exception)
            {
                Debug.LogFailure(nameof(IsAvailable), exception);
                return false;
            }
        }
    }

    public IEnumerator Initialize()
    {
        // A second call while the check runs, or after success, ends at once. A check that ends
        // without Available leaves both flags false, so a later call runs it again.
        if (_initSuccess || _isInitializing || _service is null)
        {
            yield break;
        }

        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb("firebase_initialize");
        _isInitializing = true;
        // Without a started task there is nothing to wait for, and the lines below still clear the
        // flag.
        if (Debug.TryStart(nameof(_service.CheckDependenciesAsync), _service.CheckDependenciesAsync) is { } check)
        {
            yield return FirebaseExtensions.YieldOnTask(
                check,
                () => OnDependenciesChecked(_service, check.Result),
                () => Debug.LogWarning("firebaseDependenciesTask was cancelled!"),
                (status, failure) => Debug.LogTaskFailure("firebaseDependenciesTask", status, failure));
        }

        breadcrumb.Complete();
        _isInitializing = false;
    }

    public IEnumerator SyncWithServer()
    {
        if (IsAvailable)
        {
            yield return RemoteConfig.SyncWithServer();
        }
        else
        {
            Debug.LogWarning("Firebase is unavailable");
        }
    }

    private void OnDependenciesChecked(IMobileService service, DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
        {
            CreateFirebaseInstance(service);
        }
        else
        {
            Debug.LogWarning($"Could not resolve all dependencies: {status}");
        }
    }

    private void CreateFirebaseInstance(IMobileService service)
    {
        var breadcrumb = PluginBreadcrumbs.AddBreadcrumb("firebase_create_instance");
        try
        {
            service.CreateApp();
            service.TokenRegistrationOnInitEnabled = true;
            service.TokenReceived += OnTokenReceived;
            service.MessageReceived += OnMessageReceived;
            RemoteConfig.Initialize();
            breadcrumb.Complete();
            // Set last, so that an exception in any step above leaves IsAvailable false.
            _initSuccess = true;
        }
        catch (Exception exception)
        {
            Debug.LogFailure(nameof(CreateFirebaseInstance), exception);
        }

        // The start-up asks for consent before the service is up, so the answer is passed on now, before anything is collected.
        Analytics.SetConsent(AdConsentManager.HasConsent);
        Analytics.SetAnalyticsEnabled(IsAvailable);
    }

    private void OnTokenReceived(string token) => MessageToken = token;

    private void OnMessageReceived(PushMessage message)
    {
        // A message may name its type under several keys, and is still only one gift.
        var types = message.Data?.Where(entry => MessageTypeKeys.Contains(entry.Key)).Select(entry => entry.Value).Distinct() ?? [];
        // Two keys that both say "gift" give one call; one key with "gift" and another with
        // "openpopup" give one call to each receiver. Unknown types are dropped.
        foreach (var type in types)
        {
            IFirebaseMessaging? receiver = type switch
            {
                GiftType => MessagingGifts,
                OpenPopupType => MessagingPopupRequest,
                _ => null,
            };
            receiver?.OnMessageReceived(message);
        }
    }
}
