using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>A wait message that only its requester can close.</summary>
public sealed class SpinnerPopupRequest(string analyticsScreenName, ILocalizedString text)
    : PopupRequest(typeof(SpinnerPopup), dismissable: false)
{
    public string AnalyticsScreenName { get; } = analyticsScreenName;

    public ILocalizedString Text { get; } = text;
}
