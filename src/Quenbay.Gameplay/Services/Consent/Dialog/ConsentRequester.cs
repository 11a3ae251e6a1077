using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Consent.Dialog.Internal;

namespace Quenbay.Gameplay.Services.Consent.Dialog;

/// <summary>The front of the terms dialog, which brings its answer to the main thread.</summary>
public static class ConsentRequester
{
    public const string ReceiverObjectName = "ConsentRequester_Receiver";
    public const string ReceiverMethodName = nameof(CallbackReceiver.ConsentRequestCallback);

    private static ServiceRoutineRunner? _routineRunner;
    private static IConsentRequester? _instance;

    static ConsentRequester()
    {
        ProcessState.OnReset(() =>
        {
            _instance = null;
            _routineRunner = null;
            ConsentReceivedEvent = null;
        });
    }

    /// <summary>Raised on the main thread with whether the player accepted.</summary>
    public static event Action<bool>? ConsentReceivedEvent;

    public static IConsentRequester Instance => _instance ??= CreateInstance();

    // Without a frame loop no receiver exists, and an answer cannot arrive.
    private static IConsentRequester CreateInstance()
    {
        if (EngineLoop.IsRunning)
        {
            var receiverObject = new SceneObject(ReceiverObjectName);
            receiverObject.Add<CallbackReceiver>().CallbackReceivedEvent += OnCallbackReceived;
            _routineRunner = ServiceRoutineRunner.CreateRuntime(receiverObject);
        }
        else
        {
            _routineRunner = ServiceRoutineRunner.CreateStub();
        }

        return new AndroidConsentRequester(PlatformServices.Current.ConsentDialog);
    }

    private static void OnCallbackReceived(string message) => HandleResultOnMainThread(() => message);

    // Each answer is its own call, so that two answers in one frame both arrive.
    private static void HandleResultOnMainThread(Func<string> result) =>
        _routineRunner?.InvokeOnMainThread(() => FireConsentReceivedEvent(result() == IConsentDialogPlugin.Accepted));

    private static void FireConsentReceivedEvent(bool success) => ConsentReceivedEvent?.Invoke(success);
}
