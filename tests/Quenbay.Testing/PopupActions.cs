using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Level;
using Quenbay.Gameplay.Views.Hud.Rewards;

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
            if (popups.IsShowingPopup)
            {
                popups.CloseAllPopups(instant: true);
            }

            game.Step();
        }
    }

    public static void Show(this GameHarness game, PopupRequest request)
    {
        game.Game.PopupManager.RequestInActiveSequence(request);
        game.Settle(0.5);
    }

    /// <summary>
    /// Chooses a language as a player does, from the list, by the name it shows there, and says yes; the city then loads again in
    /// it, and this returns once the world shows.
    /// </summary>
    public static void SwitchLanguage(this GameHarness game, string shownName)
    {
        game.Show(new LanguageSelectPopupRequest());
        game.Click(shownName);
        game.Settle(0.5);
        game.Click(Localization.Key("ok").Translate());
        game.Settle();
        game.WaitForScene(SceneNames.Game);
        game.WaitForWorld();
    }

    /// <summary>Taps Collect on the reward popup once its strip has shown every item, as a player who watches it does.</summary>
    public static void CollectReward(this GameHarness game)
    {
        game.RunUntil(() => Scenes.FindAll<ReceiveRewardPopup>().Any(popup => popup.Owner.ActiveInHierarchy && !popup.IsRevealing));
        game.Click("collect");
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

    /// <summary>
    /// Lets the coins in the air land and the level bar take in the experience, and closes each level-up popup that this brings, with
    /// whatever those popups open in turn, as a player tapping through them would.
    /// </summary>
    public static void PlayOutLevelUps(this GameHarness game)
    {
        var popups = game.Game.PopupManager;
        var brought = new List<PopupRequest>();
        void Track(PopupRequest request) => brought.Add(request);
        popups.PopupOpenedEvent += Track;
        try
        {
            for (var rounds = 0; rounds < 100; rounds++)
            {
                game.Settle();
                var levelling = Scenes.Find<HUDLevelView>() is { IsLevelingUp: true } || Scenes.Find<FlyingCurrency>() is not null;
                var open = popups.OpenedPopupRequests.Where(brought.Contains).ToList();
                if (open is [] && !levelling && !popups.OpenedPopupRequests.OfType<LevelUpPopupRequest>().Any())
                {
                    return;
                }

                foreach (var request in open.Concat(popups.OpenedPopupRequests.OfType<LevelUpPopupRequest>()).Distinct())
                {
                    popups.ClosePopup(request);
                }
            }
        }
        finally
        {
            popups.PopupOpenedEvent -= Track;
        }
    }
}
