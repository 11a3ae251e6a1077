using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Tests;

/// <summary>Goes through the waiting popups of a game that has no views.</summary>
internal static class PopupQueue
{
    public static List<PopupRequest> TakeAll(this PopupManager manager)
    {
        List<PopupRequest> requests = [];
        while (manager.TopPopupRequest is { } request)
        {
            requests.Add(request);
            manager.ClosePopup(request, instant: true);
        }

        return requests;
    }
}
