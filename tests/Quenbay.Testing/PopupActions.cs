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

    /// <summary>Lets the chest land, taps it open and taps out more rewards.</summary>
    public static void OpenChest(this GameHarness game, int extraTaps = 0)
    {
        game.Settle(1.5);
        for (var tap = 0; tap < 3 + extraTaps; tap++)
        {
            game.Click("Chest");
            game.Settle(0.8);
        }
    }
}
