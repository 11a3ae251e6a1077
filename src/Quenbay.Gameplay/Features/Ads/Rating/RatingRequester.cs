/*
 * Decides when to ask for a rating and carries the player through the popups that follow. An
 * unseen server token sets QualifiedForRating, and TryRequestRating then opens the question once
 * the level, session, tutorial and delay conditions hold. The question leads to a second popup,
 * whose buttons end in Answer, which closes the round and uses up the eligibility. Tokens,
 * eligibility and the last answer are kept in storage, while the state of an open request is not.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Ads.Rating;

/// <summary>
/// Asks a player, at a calm moment, whether they like the game, and leads a happy one to the store's rating page. The server
/// makes a player eligible by sending a token that the game has not seen before.
/// </summary>
public sealed class RatingRequester : IStorable
{
    public const string TokensServerProperty = "adjust_tokens";

    private const string TokensKey = "tokens";
    private const string QualifiedKey = "qualified";
    private const string LastRatingKey = "lastRating";
    private const string HasReviewedKey = "hasReviewed";

    private readonly StorageDictionary _storage;
    private readonly WebService _webService;
    private readonly PopupManager _popupManager;
    private readonly GameState _gameState;
    private readonly RatingRequesterProperties _properties;
    private readonly ITutorialStatus _tutorials;
    /// <summary>
    /// The tokens seen so far, including those that arrived while the player was already eligible.
    /// They are stored so that a token repeated by the server does not count twice.
    /// </summary>
    private readonly List<string> _tokens;
    /// <summary>
    /// Holds the popups of one request together; null while no request is open.
    /// </summary>
    private PopupSequence? _popupSequence;
    private DateTime _lastRatingRequest;

    /// <param name="tutorials">Whether a tutorial runs now, which holds the request back.</param>
    public RatingRequester(
        StorageDictionary storage, WebService webService, PopupManager popupManager, GameState gameState,
        RatingRequesterProperties properties, ITutorialStatus tutorials)
    {
        (_storage, _webService, _popupManager, _gameState, _properties, _tutorials) =
            (storage, webService, popupManager, gameState, properties, tutorials);
        // The stored state must be loaded before the server properties are handled below: the
        // tokens are compared with this list, and a later load would overwrite an eligibility just
        // gained.
        _tokens = storage.GetList<string>(TokensKey);
        QualifiedForRating = storage.Get(QualifiedKey, false);
        LastRatingRequest = storage.GetDateTime(LastRatingKey, DateTime.MinValue);
        HasReviewed = storage.Get(HasReviewedKey, false);

        webService.PullRequestCompletedEvent += HandleServerProperties;
        // Takes in a reply that arrived before the subscription. Nobody can listen to
        // QualifiedForRatingChangedEvent yet, so a listener has to try once by itself when it
        // starts, as RatingRequesterView does.
        HandleServerProperties(webService.Properties);
    }

    public event Action? QualifiedForRatingChangedEvent;

    public bool QualifiedForRating { get; private set; }

    /// <summary>
    /// When the player last answered, never later than now: an answer given while the trusted clock ran ahead (a guess from a
    /// device set ahead, corrected later) holds the next request back for the set days from then rather than from that moment.
    /// </summary>
    public DateTime LastRatingRequest
    {
        get => PastMoments.NotLaterThanNow(ref _lastRatingRequest);
        private set => _lastRatingRequest = value;
    }

    /// <summary>
    /// Whether the last answer agreed to go to the store; it does not show that a rating was given.
    /// A later refusal sets it back to false.
    /// </summary>
    public bool HasReviewed { get; private set; }

    /// <summary>
    /// True from the question until Answer, including the gap between the two popups. It is not
    /// stored, so after a restart in mid-request the player is still eligible and can be asked
    /// again.
    /// </summary>
    public bool IsShowingRatingRequest { get; private set; }

    public RatingRequesterProperties Properties => _properties;

    /// <summary>
    /// Only a player who agreed last time has to wait; after a refusal a new token is enough. Days
    /// are rounded down: with a delay of 30, an answer 29.9 days old counts as 29 and still blocks.
    /// </summary>
    private bool DelayPassed =>
        !HasReviewed || Math.Floor((AntiCheatDateTime.UtcNow - LastRatingRequest).TotalDays) >= _properties.DelayAfterRatingDays;

    /// <summary>
    /// Does nothing if any condition fails, and leaves the eligibility in place, so callers may try
    /// as often as they like.
    /// </summary>
    public void TryRequestRating()
    {
        if (IsShowingRatingRequest
            || !QualifiedForRating
            || !DelayPassed
            || _gameState.SecondsPlayedInThisSession < _properties.MinimumSessionLengthSeconds
            || _gameState.Level < _properties.MinimumLevel
            || _tutorials.HasActiveTutorial)
        {
            return;
        }

        IsShowingRatingRequest = true;
        // The sequence must survive being empty, because the question may close before its
        // follow-up is queued. Answer later allows its disposal.
        _popupSequence ??= new PopupSequence(mayDisposeWhenEmpty: false);
        _popupManager.RequestInSequence(_popupSequence, QuestionPopup());
    }

    /// <summary>Takes in the tokens of a server reply; the first one not seen before makes the player eligible.</summary>
    public void HandleServerProperties(IReadOnlyDictionary<string, string> properties)
    {
        if (!properties.TryGetValue(TokensServerProperty, out var value))
        {
            return;
        }

        // For "a,b" with only a known, a is skipped and b makes the player eligible. If both are
        // new, a does so and b is merely recorded, which uses it up as well.
        foreach (var token in value.Split(','))
        {
            if (_tokens.Contains(token))
            {
                continue;
            }

            _tokens.Add(token);
            if (!QualifiedForRating)
            {
                // Set before the event is raised, because the listener calls TryRequestRating at
                // once and that checks this property.
                QualifiedForRating = true;
                QualifiedForRatingChangedEvent?.Invoke();
            }
        }
    }

    public void Release() => _webService.PullRequestCompletedEvent -= HandleServerProperties;

    public StorageDictionary Serialize()
    {
        _storage.Set(TokensKey, _tokens);
        _storage.Set(QualifiedKey, QualifiedForRating);
        // Goes through the getter, so the stored moment is not later than the present one.
        _storage.Set(LastRatingKey, LastRatingRequest);
        _storage.Set(HasReviewedKey, HasReviewed);
        return _storage;
    }

    /// <summary>
    /// Not dismissable, so that the player leaves through a button. The buttons lead to Answer, and
    /// without it IsShowingRatingRequest would stay true and block later requests.
    /// </summary>
    private static GenericPopupRequest Popup(string screenName, ILocalizedString title, ILocalizedString body) =>
        new GenericPopupRequest(screenName)
            .SetDismissable(false)
            .SetTexts(title, body)
            .SetIcon(UISpriteAssetCollection.GetAsset(UISpriteType.GameIcon), smallIcon: null, showBackground: false);

    private GenericPopupRequest QuestionPopup() =>
        Popup(
                ScreenView.RatingRequest,
                Localization.Key("rating_appreciate_your_feedback"),
                Localization.Format(Localization.Key("rating_do_like_playing"), VorrUtilities.GameTitleLocalization()))
            .SetGreenButton(Localization.Key("rating_yes"), action: () => Request(LikePopup()))
            .SetRedButton(Localization.Key("rating_not_really"), action: () => Request(DislikePopup()));

    private GenericPopupRequest LikePopup() =>
        Popup(
                ScreenView.RatingLike,
                Localization.Format(Localization.Key("thank_you"), VorrUtilities.GameTitleLocalization()),
                Localization.Key("rating_rate_game_description"))
            .SetGreenButton(Localization.Key("rating_yeah_sure"), action: () => Answer(agreed: true))
            .SetRedButton(Localization.Key("no_thanks"), action: () => Answer(agreed: false));

    /// <summary>
    /// Both buttons answer with agreed false: an unhappy player is not sent to the store, and the
    /// delay in days does not apply to the next request.
    /// </summary>
    private GenericPopupRequest DislikePopup() =>
        Popup(
                ScreenView.RatingDislike,
                Localization.Key("rating_sorry_to_hear"),
                FeedbackText())
            .SetGreenButton(Localization.Key("rating_will_do"), action: () => Answer(agreed: false))
            .SetRedButton(Localization.Key("no_thanks"), action: () => Answer(agreed: false));

    /// <summary>The address to write to; a build that names none asks for feedback without one.</summary>
    private static ILocalizedString FeedbackText() => AppSettings.Current.FeedbackEmailAddress is { Length: > 0 } address
        ? Localization.Format(Localization.Key("rating_feedback_at"), Localization.Literal(address))
        : Localization.Key("rating_feedback_without_address");

    private void Request(PopupRequest request) => _popupManager.RequestInSequence(_popupSequence, request);

    /// <summary>
    /// Ends the request for either answer. The player then needs a new token to be asked again,
    /// since QualifiedForRating is cleared here and set only by an unseen token.
    /// </summary>
    private void Answer(bool agreed)
    {
        // Releases the sequence and drops the reference, so that the next request creates its own.
        _popupSequence?.SetDisposable();
        _popupSequence = null;
        IsShowingRatingRequest = false;
        QualifiedForRating = false;
        LastRatingRequest = AntiCheatDateTime.UtcNow;
        HasReviewed = agreed;
        // The store page is opened last, when the state of the request is already settled.
        if (agreed)
        {
            NativeBindings.Instance.RateThisApp(AppSettings.Current.AppIdentifier);
        }
    }
}
