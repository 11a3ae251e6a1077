using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Testing;

/// <summary>Shortcuts for opening popups.</summary>
public static class PopupActions
{
    /// <summary>Opens the popup on top of any others and lets it come to rest.</summary>
    private const int MaxDismissFrames = 6000;
    private const int QuietFrames = 150;

    /// <summary>Closes popups as they come, as a player who only wants the city would, until none has come for a while.</summary>
    public static void DismissPopups(this GameHarness game)
    {
        var popups = game.Game.PopupManager;
        for (int frame = 0, quiet = 0; frame < MaxDismissFrames && quiet < QuietFrames; frame++)
        {
            quiet = popups.IsShowingOrWillShowPopup ? 0 : quiet + 1;
            popups.CloseAllPopups(instant: true);
            game.Step();
        }
    }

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
