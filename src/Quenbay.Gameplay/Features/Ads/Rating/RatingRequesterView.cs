/*
 * Calls TryRequestRating at the moments when a request may have become possible: at the start,
 * when a popup closes, and when the player becomes eligible. RatingRequester checks the remaining
 * conditions.
 */
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Ads.Rating;

/// <summary>Tries the rating request whenever the screen is free of popups.</summary>
public sealed class RatingRequesterView : Component
{
    private RatingRequester? _ratingRequester;
    private PopupManager? _popupManager;

    public void Initialize(RatingRequester ratingRequester, PopupManager popupManager)
    {
        (_ratingRequester, _popupManager) = (ratingRequester, popupManager);
        popupManager.PopupClosedEvent += OnPopupClosed;
        ratingRequester.QualifiedForRatingChangedEvent += TryRequest;
        // Covers an eligibility that was loaded or gained before this view subscribed.
        TryRequest();
    }

    protected override void OnDestroy()
    {
        // The requester and popup manager may outlive this component, and their events would
        // otherwise keep calling it.
        _popupManager?.PopupClosedEvent -= OnPopupClosed;
        _ratingRequester?.QualifiedForRatingChangedEvent -= TryRequest;
        (_ratingRequester, _popupManager) = (null, null);
    }

    private void OnPopupClosed(PopupRequest request, bool instant) => TryRequest();

    private void TryRequest()
    {
        if (_popupManager is { IsShowingPopup: false })
        {
            _ratingRequester?.TryRequestRating();
        }
    }
}
