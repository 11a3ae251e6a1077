/*
 * Keeps the data of one popup message until it is claimed; a newer one replaces it.
 */
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Services.Mobile;

/// <inheritdoc cref="IFirebaseMessagingPopupRequest"/>
public sealed class FirebaseMessagingPopupRequest : IFirebaseMessagingPopupRequest
{
    private IReadOnlyDictionary<string, string>? _popupRequest;

    public bool HasPopupRequest => _popupRequest is not null;

    /// <summary>
    /// A message without data leaves the waiting request in place.
    /// </summary>
    public void OnMessageReceived(PushMessage message) => _popupRequest = message.Data ?? _popupRequest;

    public PopupRequest? ClaimPopupRequest()
    {
        var request = _popupRequest is null ? null : PopupRequest.ParseFromFirebaseMessage(_popupRequest);
        // Cleared so that one message opens its popup once.
        _popupRequest = null;
        return request;
    }
}
