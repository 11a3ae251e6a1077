using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class PopupManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PopupManager _manager = new();
    private readonly Request _a = new("a"), _b = new("b"), _c = new("c");

    private string Open => string.Concat(_manager.OpenedPopupRequests);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Single_popups_take_turns_and_those_of_the_active_sequence_stack()
    {
        _manager.RequestSinglePopup(_a);
        _manager.RequestSinglePopup(new Request("stale", valid: false));
        _manager.RequestSinglePopup(_b);
        _manager.RequestInActiveSequence(_c);
        Assert.Equal("ac", Open);

        _manager.ClosePopup(_c);
        Assert.Equal("a", Open);

        _manager.ClosePopup(_a);
        Assert.Equal("b", Open);

        _manager.ClosePopup(_b);
        Assert.False(_manager.IsShowingOrWillShowPopup);
    }

    [Fact]
    public void A_kept_sequence_holds_back_other_popups_until_it_is_let_go()
    {
        var flow = new PopupSequence(mayDisposeWhenEmpty: false);
        _manager.RequestInSequence(flow, _a);
        _manager.RequestSinglePopup(_b);
        _manager.ClosePopup(_a);
        Assert.Equal("", Open);

        flow.SetDisposable();
        _manager.RequestInSequence(flow, _c);

        Assert.Equal("b", Open);
        Assert.True(_manager.IsPopupRequested(_c));
    }

    [Fact]
    public void Closing_around_a_popup_leaves_it_on_top_and_a_retired_sequence_says_so_once()
    {
        var events = new List<string>();
        _manager.PopupOpenedEvent += request => events.Add($"+{request}");
        _manager.CurrentPopupChangedEvent += request => events.Add($"^{request}");
        _manager.NoNewPopupOpenedEvent += () => events.Add("none");
        Request d = new("d"), queued = new("q");
        _manager.RequestSinglePopup(_a);
        _manager.RequestInActiveSequence(_b);
        _manager.RequestInActiveSequence(_c);
        _manager.RequestInActiveSequence(d);
        _manager.RequestSinglePopup(queued);
        Assert.Equal("abcd", Open);
        Assert.Equal("+a ^a +b ^b +c ^c +d ^d", string.Join(' ', events));

        // A queued request leaves its queue without a word; an open one closes.
        events.Clear();
        _manager.RemovePopupRequest(queued);
        Assert.False(_manager.IsPopupRequested(queued));
        Assert.Empty(events);

        _manager.CloseAllPopupsOnTopOf(_c);
        _manager.CloseAllPopupsBelow(_b);
        Assert.Equal("bc", Open);
        Assert.Equal("^c ^c", string.Join(' ', events));

        events.Clear();
        _manager.CloseAllPopups();
        Assert.Equal(("", "^c none"), (Open, string.Join(' ', events)));
        Assert.False(_manager.IsShowingOrWillShowPopup);
    }

    [Fact]
    public void When_a_new_view_takes_over_every_request_the_old_one_took_is_reported_closed_once_and_what_is_asked_again_opens()
    {
        // Open: b, the first of a kept flow; queued: c after it, d and c again in sequences of their own.
        var flow = new PopupSequence(mayDisposeWhenEmpty: false);
        Request d = new("d"), again = new("again");
        _manager.RequestSinglePopup(_a);
        flow.AddRequest(_b);
        _manager.RequestInSequence(flow, _c);
        _manager.RequestSinglePopup(d);
        _manager.RequestSinglePopup(_c);
        _manager.ClosePopup(_a);
        Assert.Equal("b", Open);

        var closed = new List<string>();
        _manager.PopupClosedEvent += (request, instant) =>
        {
            closed.Add($"{request}{(instant ? "" : "!")}{(_manager.IsPopupRequested(request) ? "?" : "")}");
            if (request == d)
            {
                _manager.RequestInSequence(flow, again);
            }
        };
        _manager.OnViewDestroyed();
        Assert.Empty(closed);
        Assert.False(_manager.IsShowingOrWillShowPopup);

        // Nothing is still asked for by the time it is reported, and the flow starts afresh with what it asks for now.
        _manager.OnViewInitialized();
        _manager.OnViewInitialized();
        Assert.Equal("b c d", string.Join(' ', closed));
        Assert.Equal("again", Open);
        Assert.False(_manager.IsPopupRequested(_c));
    }

    [Fact]
    public void A_request_that_outlives_its_view_is_shown_again_by_the_next_one_before_the_others_are_reported_closed()
    {
        // Open: the track over the list; queued: a second track, and one whose event is over by the time the new view comes.
        Request track = new("track", outlives: true), other = new("other", outlives: true), over = new("over", outlives: true);
        _manager.RequestSinglePopup(_a);
        _manager.RequestInActiveSequence(track);
        _manager.RequestSinglePopup(other);
        _manager.RequestSinglePopup(over);
        Assert.Equal("atrack", Open);

        var closed = new List<string>();
        _manager.PopupClosedEvent += (request, _) => closed.Add($"{request}{(_manager.IsPopupRequested(track) ? "+" : "")}");
        _manager.OnViewDestroyed();
        over.Valid = false;
        _manager.OnViewInitialized();

        // The list is reported closed with the track already asked for again, so whoever waits for the track goes on waiting.
        Assert.Equal("a+", string.Join(' ', closed));
        Assert.Equal("track", Open);
        _manager.ClosePopup(track);
        Assert.Equal("other", Open);
        _manager.ClosePopup(other);
        Assert.False(_manager.IsShowingOrWillShowPopup);
    }

    public static TheoryData<string, PopupRequest, HUDRegionFlags> HiddenHud => new()
    {
        // The fire popup leaves the city to the player's taps and nothing else.
        { "situation", new BuildingCitySituationPopupRequest(null!), HUDRegionFlags.All },

        // A card's page over a building keeps the level and the wallets in sight, like the building's own popup.
        { "sticker", new BuildingStickerPopupRequest((BuildingProperties?)null), PopupRequest.GetDefaultHUDRegionFlags() },
    };

    [Theory]
    [MemberData(nameof(HiddenHud))]
    public void Popups_hide_the_hud_regions_that_suit_them(string popup, PopupRequest request, HUDRegionFlags hidden) =>
        Assert.True(request.HiddenHudRegion.Flags == hidden.Flags, popup);

    private sealed class Request(string name, bool valid = true, bool outlives = false) : PopupRequest(typeof(object))
    {
        public bool Valid { get; set; } = valid;

        public override bool IsValid => Valid;

        public override bool OutlivesView => outlives;

        public override string ToString() => name;
    }
}
