/*
 * Shows an event announcement whose texts, countdown and button action come from the request.
 * Build creates the labels and the timer, Open fills them for one request, and Closed stops the
 * timer and drops the action, so nothing carries over to the next opening.
 */
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>An event's poster with a countdown to its start or end and one button.</summary>
public sealed class SimpleAnnouncementPopup : BaseAnnouncementPopup
{
    private VorrText _timerPrefixLabel = null!;
    private DelayedActionView _timerView = null!;
    private VorrText _buttonLabel = null!;
    /// <summary>
    /// Action of the current request; null when there is none, once it has been taken by a click,
    /// or after closing.
    /// </summary>
    private Action? _onClick;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var announcement = (SimpleAnnouncementPopupRequest)request;
        _timerView.Show(announcement.Process, updateGO: false);
        _onClick = announcement.OnClick;
        // Any other announcement type gets an empty header and an "ok" button, while the countdown
        // is still started.
        var (header, button) = announcement.AnnouncementType switch
        {
            AnnouncementType.EventPreStartAnnouncement => (Localization.Key("event_starts_in_header"), Localization.Key("great")),
            AnnouncementType.EventStartAnnouncement => (Localization.Key("event_ends_in_header"), Localization.Key("play")),
            _ => (Localization.EmptyLocalizedString, Localization.Key("ok")),
        };
        (_timerPrefixLabel.LocalizedString, _buttonLabel.LocalizedString) = (header, button);
    }

    public void OnStartButtonClicked()
    {
        // The action is copied out first because Closed clears the field. Emptying the field here
        // also keeps a second click from running it again, and invoking it last lets the popup
        // begin closing before the action opens anything else.
        var onClick = _onClick;
        _onClick = null;
        OnCloseClicked();
        onClick?.Invoke();
    }

    protected override void Closed()
    {
        _timerView.Hide(updateGO: false);
        _onClick = null;
        base.Closed();
    }

    protected override Widget Build()
    {
        var frame = Poster(1500, 938);
        var timer = Row(Outlined(size: FontSize.Size44).Ref(out _timerPrefixLabel), Timer().Ref(out _timerView)).Gap(Space.Small);
        var footer = Row(timer, Spacer(), GreenButton(null, OnStartButtonClicked).Named("Start").Ref(out _buttonLabel))
            .Gap(Space.Large).Fill();
        return Dialog(null, Column(frame, footer).Gap(Space.Medium), width: 1620, ribbon: null);
    }
}
