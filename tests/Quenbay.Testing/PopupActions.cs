using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Testing;

/// <summary>Shortcuts for opening popups.</summary>
public static class PopupActions
{
    /// <summary>Opens the popup on top of any others and lets it come to rest.</summary>
    public static void Show(this GameHarness game, PopupRequest request)
    {
        game.Game.PopupManager.RequestInActiveSequence(request);
        game.Settle(0.5);
    }
}
