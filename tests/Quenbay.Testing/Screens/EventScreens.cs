/*
 * Brings a game into the states in which event and wonder popups look different, then opens the
 * popup. Two routes lead to an event: StartPresents and StartWonders start one directly through
 * the EventDirector, while Schedule enters a wonders event in the EventRoster with start and end
 * dates. ShowWonder prepares the building for the wonder screens, unlocking it and starting a
 * recipe where needed. The helpers wait for services before they touch events, and time passes
 * only through the harness's Skip and Settle, so each state has to be settled before its popup is
 * shown.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.StandIns.Events;

namespace Quenbay.Testing.Screens;

/// <summary>The presents and wonders tracks while they run and at their last chance, a wonder's recipes in each state, and event announcements.</summary>
public sealed class EventScreens : IScreenSet
{
    /// <summary>
    /// In seconds, 604,800 in all, as StartEvent takes its duration and TimeSpan.FromSeconds its
    /// argument.
    /// </summary>
    private const double Week = 7 * 24 * 3600;

    public void Register(ScreenBook screens)
    {
        screens.Add("events/presents", game =>
        {
            var presents = StartPresents(game);
            game.SetBalance(Currency.TicketCurrency(55), Currency.PresentCurrency(7));
            presents.Milestones[0].Collect(null);
            game.Settle();
            game.Show(new PresentsEventPopupRequest(presents));
        });
        screens.Add("events/presents-last-chance", game =>
        {
            var presents = StartPresents(game);
            game.SetBalance(Currency.TicketCurrency(25), Currency.GoldCurrency(300));

            // The event was started without an organizer, so the screen answers the event's own call for its popup.
            presents.EventPopupRequestedEvent += (_, _) => game.Game.PopupManager.RequestSinglePopup(new PresentsEventPopupRequest(presents));
            // Goes one minute past the event's full duration, to 604,860 seconds, so that its
            // running time is surely over. The handler above must be attached before this, since
            // the event may call for its popup as soon as time moves.
            game.Skip(TimeSpan.FromSeconds(Week + 60));
            game.Settle(2);
        });
        screens.Add("events/wonders", game =>
        {
            var wonders = StartWonders(game);
            // Five points above the second milestone's figure, read from the event itself, so the
            // picture holds when the milestones are rebalanced. A figure of 100 would give a
            // balance of 105.
            game.SetBalance(Currency.WonderPointCurrency(wonders.Milestones[1].Properties.Milestone + 5));
            game.Settle();
            game.Show(new WondersEventPopupRequest(wonders));
        });
        screens.Add("events/wonder-idle", game => ShowWonder(game, startRecipe: null));
        screens.Add("events/wonder-converting", game => ShowWonder(game, startRecipe: 1));
        screens.Add("events/wonder-collectable", game =>
        {
            var wonder = ShowWonder(game, startRecipe: 0, show: false);
            // The recipe's own duration plus five seconds takes the conversion past its end. The
            // popup was held back with show: false so that it opens on the finished result.
            game.Skip(TimeSpan.FromSeconds(wonder.WonderBuildingProperties.ConversionProperties[0].Duration + 5));
            game.Settle();
            game.Show(new WonderConversionPopupRequest(wonder));
        });
        screens.Add("events/wonder-during-event", game =>
        {
            Schedule(game, start: TimeSpan.FromHours(-1));
            ShowWonder(game, startRecipe: null);
        });
        screens.Add("events/wonder-event-coming", game =>
        {
            // Works only with a null recipe below: starting one makes ShowWonder schedule the same
            // event again as already running, which would replace this future date.
            Schedule(game, start: TimeSpan.FromDays(2));
            ShowWonder(game, startRecipe: null);
        });
        screens.Add("events/announcement-started", game =>
            ShowAnnouncement(game, "presents", AnnouncementType.EventStartAnnouncement));
        screens.Add("events/announcement-coming", game =>
            ShowAnnouncement(game, "lucky_spin", AnnouncementType.EventPreStartAnnouncement));
        screens.Add("events/announcement-spotlight", game =>
            ShowAnnouncement(game, "building_sale", AnnouncementType.EventPreStartAnnouncement));
    }

    /// <summary>The poster and titles that the shipped calendar serves for the asset, unpacked as a download would be.</summary>
    private static void ShowAnnouncement(GameHarness game, string key, AnnouncementType type)
    {
        // The presents event is started only for its process, which gives the popup a countdown.
        // It is the same one whichever asset is announced.
        var countdown = StartPresents(game).EventProcess;
        var languageCode = Localization.CurrentCulture.ISOCode ?? "en";
        // The invoker hands the request straight to the EventCalendar handler. The screen callback
        // is synchronous, so the calls below block until the answer is there.
        using var calendar = new HttpMessageInvoker(new EventCalendar());
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{EventServers.CalendarUrl}requestableassets/vopa/v3/{key}/{languageCode}.zip");
        using var response = calendar.SendAsync(request, CancellationToken.None).GetAwaiter().GetResult();
        var zip = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        // The key and language code must be the ones used in the request. If the archive cannot be
        // unpacked, the screen stops with the reason instead of showing an empty announcement.
        if (!DownloadedAssetLanguage.TryExtractZip(zip, key, languageCode, out var language, out var error))
        {
            throw new InvalidOperationException(error);
        }

        game.Show(new SimpleAnnouncementPopupRequest(type, language.Load()!, countdown));
    }

    private static PresentsEvent StartPresents(GameHarness game)
    {
        game.AwaitServices();
        game.DismissPopups();
        return (PresentsEvent)game.Game.EventDirector.StartEvent(EventType.Presents, Week, new PresentsEventSpecs("gallery_presents", null))!;
    }

    private static WondersEvent StartWonders(GameHarness game)
    {
        game.AwaitServices();
        game.DismissPopups();
        return (WondersEvent)game.Game.EventDirector.StartEvent(EventType.Wonders, Week, new WondersEventSpecs("gallery_wonders", null))!;
    }

    /// <summary>A wonders event from the server's list that starts, or started, that long from now and runs for a week.</summary>
    private static void Schedule(GameHarness game, TimeSpan start)
    {
        game.AwaitServices();
        var now = AntiCheatDateTime.UtcNow;
        // With a start of -1 hour the event has 6 days and 23 hours left; with +2 days it is still
        // to come. The pre-start date lies two hours back, so both count as announced, and a start
        // earlier than -2 hours would break the order of the dates.
        var schedule = new EventSchedule(now + start, now + start + TimeSpan.FromSeconds(Week), PreStartDate: now - TimeSpan.FromHours(2));
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.Wonders, new RequestableAssetEventOrganizerSpecs<WondersEventSpecs>(new("R-900", ""), schedule, "", ""));
        game.Settle();
    }

    /// <summary>Opens the first wonder's recipes, with one of them started during a wonders event.</summary>
    private static WonderBuilding ShowWonder(GameHarness game, int? startRecipe, bool show = true)
    {
        game.AwaitServices();
        game.DismissPopups();
        var wonder = game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0];
        if (wonder.TimeLockedState != TimeLockedBuildingState.Normal)
        {
            Unlock(game, wonder);
        }

        if (startRecipe is { } index)
        {
            // Souvenirs are made only during a wonders event.
            Schedule(game, start: TimeSpan.FromHours(-1));
            var recipe = wonder.WonderBuildingProperties.ConversionProperties[index];
            // Three times the price leaves some over after paying: a price of 10 gives a balance
            // of 30. A free recipe would make that zero, so one unit of cash is set instead.
            game.SetBalance(recipe.FromCurrency.Value > 0 ? recipe.FromCurrency * 3m : Currency.CashCurrency(1));
            wonder.CurrencyConversion.TryStartConversion(recipe);
            game.Settle();
        }

        if (show)
        {
            game.Show(new WonderConversionPopupRequest(wonder));
        }

        return wonder;
    }

    private static void Unlock(GameHarness game, WonderBuilding wonder)
    {
        game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(500));
        // The overrides have to be in place before StartUnlocking, which would otherwise begin
        // with the wonder's normal terms. With them, the five seconds skipped below are enough to
        // finish.
        wonder.SetUnlockOverrides(Currency.CashCurrency(1), 1);
        wonder.StartUnlocking();
        game.Skip(TimeSpan.FromSeconds(5));
        game.Settle();
    }
}
