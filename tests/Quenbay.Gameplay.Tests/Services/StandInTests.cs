/*
 * Runs the game on its local substitutes for online services: the consent questions, configuration
 * and messages read from files, the photo folder, the log and the watchdog. The harness is told
 * not to answer the consent questions, so most tests launch through Answer, which replies to them
 * in order and waits for the welcome screen. Effects are then read from the data folder, mostly
 * from the local log. The log and watchdog tests at the end use those classes directly, without
 * launching the game.
 */
using Quenbay.Engine.Input;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Consent;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.Tests.CityModel;
using Quenbay.StandIns.Mobile;
using Quenbay.StandIns.Reporting;
using Quenbay.StandIns.Sharing;
using Quenbay.Testing;
using SkiaSharp;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class StandInTests : IDisposable
{
    private readonly GameHarness _game = new() { AnswersConsent = false };

    /// <summary>
    /// Read from disk at every use, so it includes what was logged just before.
    /// </summary>
    private string LocalLogText => File.ReadAllText(Path.Combine(_game.DataFolder, LocalLog.FileName));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_launch_offline_asks_both_consents_once_and_opens_no_socket()
    {
        var network = new CountingHandler();
        _game.HttpHandler = network;

        Answer("Accept", "Allow");
        // Gives requests that start with a delay the time to show up in the count.
        _game.Advance(TimeSpan.FromSeconds(30));
        _game.Restart(kill: true);
        _game.HttpHandler = network;
        // No choices are passed: the welcome screen has to be reached without a question, which
        // shows that both answers survived the kill.
        Answer();

        Assert.True(LarkvaneConsentManager.HasConsent && AdConsentManager.HasConsent);
        Assert.Equal(0, network.Requests);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_player_who_refuses_still_plays_is_asked_for_the_terms_again_and_can_change_their_mind()
    {
        Answer("Not now", "Don't allow");
        Analytics.LogEvent("while_refused");
        _game.Restart();
        // One answer is enough here: the terms are asked again, but the refused advertising
        // consent is not.
        Answer("Accept");
        Assert.False(AdConsentManager.HasConsent);

        AdConsentManager.ManageConsent(_game.Game.PopupManager);
        _game.Click("Allow");
        _game.Settle();
        Analytics.LogEvent("while_allowed");

        Assert.Contains("while_allowed", LocalLogText);
        // An event logged while consent was refused is dropped, not held back and written once the
        // player agrees.
        Assert.DoesNotContain("while_refused", LocalLogText);
    }

    // Leaving either question with the back key refuses it: the terms come again at the next start, the advertising consent stays off.
    [Fact]
    public void The_back_key_refuses_both_consents_and_never_grants_one()
    {
        Answer(Back, Back);
        Assert.False(LarkvaneConsentManager.HasConsent);
        Assert.False(AdConsentManager.HasConsent);

        _game.Restart();
        Answer("Accept");
        Assert.True(LarkvaneConsentManager.HasConsent);
        Assert.False(AdConsentManager.HasConsent);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Files_in_the_data_folder_act_as_remote_configuration_and_as_push_messages_that_come_once()
    {
        // The folder and its files are made before the launch, so the game finds them as it
        // starts.
        var inbox = Directory.CreateDirectory(Path.Combine(_game.DataFolder, LocalMobileService.InboxFolder)).FullName;
        // Keys that name no setting, or an empty one, are passed over.
        File.WriteAllText(
            Path.Combine(_game.DataFolder, RemoteConfigFile.FileName),
            """{ "property_photoMode_isEnabled": false, "property_": 1, "property2__": 2, "property_a_b__c": 3 }""");
        // This is not complete JSON. It has to be passed over without an error and without
        // blocking the gift that arrives later.
        File.WriteAllText(Path.Combine(inbox, "broken.json"), "{");
        Answer("Accept", "Allow");
        Assert.False(_game.Game.Properties.PhotoModeProperties.IsEnabled);

        var gifts = 0;
        FirebaseManager.MessagingGifts.ReceivedGiftEvent += () => gifts++;
        File.WriteAllText(Path.Combine(inbox, "gift.json"), """{ "type": "gift", "gold": 5 }""");
        // Messages are picked up when the player returns. The second return must not deliver the
        // same gift again, so the count stays at 1.
        _game.Minimise(TimeSpan.FromSeconds(1));
        _game.Step(2);
        _game.Minimise(TimeSpan.FromSeconds(1));
        _game.Step(2);

        Assert.Equal(1, gifts);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_shared_screenshot_is_kept_under_a_safe_name_and_the_player_is_told_where()
    {
        // Consent is not the subject here, so the harness answers the questions itself.
        _game.AnswersConsent = true;
        _game.EnterCity();

        NativeSharingView.CreateAndShareScreenshot("text");
        _game.Settle();

        var path = Assert.Single(Directory.GetFiles(Path.Combine(_game.DataFolder, PhotoFolder.FolderName)));
        Assert.Matches(@"^Quenbay_Zeruvodaruz_\d{14}\.png$", Path.GetFileName(path));
        Assert.Equal(Screen.Width, SKBitmap.DecodeBounds(path).Width);

        // The path within the data folder is shown as written, with only the invisible marks that keep its lines from breaking at
        // a hyphen; the folders above it, which name the player's own, are not.
        var shown = _game.ShownTexts().Select(text => text.Replace("\u200B", "").Replace("\u2060", "").Replace('\u00A0', ' ')).ToList();
        Assert.Contains(shown, text => text.Contains(Path.Combine(PhotoFolder.FolderName, Path.GetFileName(path))));
        Assert.DoesNotContain(shown, text => text.Contains(_game.DataFolder));
    }

    [Fact]
    public void A_crash_leaves_a_readable_log_and_ends_the_game()
    {
        Answer("Accept", "Allow");
        ScreenView.PushScreenView(ScreenView.Settings);

        // The exception is thrown from a lambda of this class, which is why the pattern below can
        // look for StandInTests in the logged stack trace.
        Application.Post(() => throw new InvalidOperationException("out of bricks"));
        _game.RunUntil(() => Application.IsQuitRequested);

        // The (?s) option lets the dots run across the lines of the stack trace, while [^\n]*
        // requires the settings screen to be on the breadcrumbs line itself.
        Assert.Matches(@"(?s)InvalidOperationException: out of bricks.*StandInTests.*breadcrumbs: [^\n]*settings", LocalLogText);
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_newest_entries()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_game.DataFolder, "bounded"));
        // 500 entries come to more than 4,000 bytes, well over the limit, so the log has to
        // discard old ones along the way.
        var log = new LocalLog(Path.Combine(folder.FullName, "log"), maxBytes: 1000);

        for (var number = 0; number < 500; number++)
        {
            log.Write("Test", $"entry {number}");
        }

        // Adds up all files in the folder, so older entries moved to another file count too. The
        // total may reach about twice maxBytes, with a little room for the last entry.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.EndsWith("entry 499\n", File.ReadAllText(Path.Combine(folder.FullName, "log")));
    }

    [Fact]
    public void The_watchdog_writes_a_hang_to_the_log_without_the_main_thread()
    {
        using var reported = new ManualResetEventSlim();
        PluginBreadcrumbs.AddBreadcrumb("stuck_call");
        var watchdog = new FrameWatchdog(new LocalLog(Path.Combine(_game.DataFolder, LocalLog.FileName)));

        // No frames run during the test, so the 20 milliseconds pass and the hang is reported.
        // Leaving the block ends the watch before the log is read.
        using (watchdog.Watch(_ => reported.Set(), timeoutMilliseconds: 20, pollingMilliseconds: 5))
        {
            // Blocks the main thread, so the report has to come from another one. The 30 seconds
            // are only an upper limit, as the wait ends once the hang is reported.
            Assert.True(reported.Wait(TimeSpan.FromSeconds(30)));
        }

        Assert.Contains("stuck_call", LocalLogText);
    }

    /// <summary>
    /// A marker that Answer compares with, not the label of a button.
    /// </summary>
    private const string Back = "(back key)";

    /// <summary>
    /// Launches the game and gives the answers in the order in which the questions appear: first
    /// the terms, then advertising.
    /// </summary>
    private void Answer(params string[] choices)
    {
        _game.Launch();
        foreach (var choice in choices)
        {
            if (choice == Back)
            {
                // The key is pressed only once a question is showing, since an earlier press would
                // not refuse anything.
                _game.RunUntil(() => SystemOverlay.IsShowing);
                _game.Press(Key.Escape);
                _game.Settle();
            }
            else
            {
                _game.Click(choice);
            }
        }

        _game.RunUntil(() => Scenes.Active.Name == SceneNames.Welcome);
    }

    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the failure, so an attempt counts even though no request ever
            // succeeds.
            Requests++;
            throw new HttpRequestException();
        }
    }
}
