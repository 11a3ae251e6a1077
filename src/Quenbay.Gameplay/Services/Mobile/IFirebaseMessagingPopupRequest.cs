using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The popup that the latest push message asked to open.</summary>
public interface IFirebaseMessagingPopupRequest : IFirebaseMessaging
{
    bool HasPopupRequest { get; }

    PopupRequest? ClaimPopupRequest();
}
