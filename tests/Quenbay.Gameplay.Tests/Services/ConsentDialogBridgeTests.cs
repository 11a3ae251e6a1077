/*
 * Checks how ConsentRequester talks to the platform's consent dialog, through two fake plugins:
 * one answers by message from another thread, the other throws from every member. The constructor
 * subscribes to the consent event and collects each answer together with the thread it arrived on.
 * Each test installs its plugin before it first touches ConsentRequester.Instance, then runs the
 * host until the expected number of answers is in.
 */
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Consent.Dialog;
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class ConsentDialogBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The thread is kept beside the answer because the event must be raised on the main thread,
    /// whichever thread the platform answers from.
    /// </summary>
    private readonly List<(bool Accepted, int Thread)> _answers = [];

    public ConsentDialogBridgeTests() => ConsentRequester.ConsentReceivedEvent += accepted => _answers.Add((accepted, Environment.CurrentManagedThreadId));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_an_exact_true_accepts_and_every_answer_from_any_thread_arrives_on_the_main_thread()
    {
        var dialog = new AnsweringDialog();
        (new PlatformServices() with { ConsentDialog = dialog }).Install();
        // The test's own thread runs the host's frames, so it counts as the main thread here.
        var mainThread = Environment.CurrentManagedThreadId;

        ConsentRequester.Instance.ShowConsentDialog("Terms", "Read them", "Terms", "Accept");
        // "True" and "1" must read as refusals, as only the exact text "true" accepts. The
        // repeated "true" shows that equal answers are not merged.
        var platformThread = new Thread(() => Array.ForEach(["True", "1", "true", "true"], dialog.Answer));
        platformThread.Start();
        platformThread.Join();
        // The join ensures that all four messages were sent, but they are delivered only while the
        // host runs.
        _host.RunUntil(() => _answers.Count == 4, limitSeconds: 2);

        Assert.Equal([(false, mainThread), (false, mainThread), (true, mainThread), (true, mainThread)], _answers);
        Assert.Equal(("Terms", "Read them", "Terms", "Accept"), dialog.Shown);
    }

    [Fact]
    public void A_failing_plugin_reads_as_no_consent_logs_every_call_and_still_lets_the_start_up_go_on()
    {
        (new PlatformServices() with { ConsentDialog = new BrokenDialog() }).Install();

        // HasConsent is read twice to show that a failure is logged on each call, not just the
        // first.
        var readings = (ConsentRequester.Instance.HasConsent, ConsentRequester.Instance.HasConsent, ConsentRequester.Instance.ConsentRequestTimeStamp);
        ConsentRequester.Instance.ShowConsentDialog("Terms", "Read them", "Terms", "Accept");
        _host.RunUntil(() => _answers.Count == 1, limitSeconds: 2);

        Assert.Equal((false, false, 0L), readings);
        Assert.Equal([false], _answers.Select(answer => answer.Accepted));
        // Two reads of HasConsent, one of the time stamp and one failed dialog make four errors.
        Assert.Equal(4, _host.Errors.Count(error => error.Contains("[AndroidConsentRequester] Failed to call '")));
    }

    // Answers as the platform side does: later, by naming the receiver that it was given.
    private sealed class AnsweringDialog : IConsentDialogPlugin
    {
        private (string Object, string Method) _receiver;

        public (string, string, string, string) Shown { get; private set; }

        public bool HasConsent => false;

        public long ConsentTimeStamp => 0;

        public void ShowConsentDialog(
            string title, string message, string tosButtonLabel, string acceptButtonLabel, string receiverObjectName, string receiverMethodName)
        {
            Shown = (title, message, tosButtonLabel, acceptButtonLabel);
            // The receiver's names come from the requester, so Answer can reach it without holding
            // a reference to it.
            _receiver = (receiverObjectName, receiverMethodName);
        }

        public void Answer(string text) => NativeMessages.Send(_receiver.Object, _receiver.Method, text);
    }

    private sealed class BrokenDialog : IConsentDialogPlugin
    {
        public bool HasConsent => throw new InvalidOperationException("no such class");

        public long ConsentTimeStamp => throw new InvalidOperationException("no such class");

        public void ShowConsentDialog(
            string title, string message, string tosButtonLabel, string acceptButtonLabel, string receiverObjectName, string receiverMethodName) =>
            throw new InvalidOperationException("no such method");
    }
}
