using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SessionRestartTests : IDisposable
{
    private readonly GameHarness _game = new() { Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600" };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Coming_back_again_while_the_first_restart_is_under_way_asks_for_no_second_one()
    {
        _game.EnterCity();

        _game.Minimise(TimeSpan.FromHours(1));
        _game.Minimise(TimeSpan.FromHours(1));
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);

        Assert.Empty(_game.Errors);
        Assert.NotNull(_game.Model.Game);
    }

    [Fact]
    public void A_popup_uncovered_as_the_scene_goes_is_not_opened_in_it()
    {
        _game.EnterCity();
        _game.DismissPopups();
        _game.Build("cottage");
        _game.PlayOutLevelUps();
        _game.DismissPopups();

        // The story, whose task has moved on, waits behind photo mode. The restart takes photo mode away as the old scene goes,
        // which gives the story its turn: the old scene's popups must not open it, as they can no longer play it.
        Scenes.Find<PhotoModeView>()!.StartScreenshotProcess();
        _game.Settle();
        _game.Game.StoryChaptersManager.OpenStoryChapterPopup();
        _game.Settle();
        _game.Minimise(TimeSpan.FromHours(2));
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
        _game.Settle();

        Assert.Empty(_game.Errors);
        Assert.All(Scenes.FindAll<StoryChapterPopup>(includeInactive: true), popup => Assert.False(popup.IsOpen));
    }

    [Fact]
    public void Coming_back_while_a_language_change_reloads_the_city_asks_for_no_restart_on_top()
    {
        _game.EnterCity();
        _game.DismissPopups();

        // The player says yes to another language and leaves at once, for long enough that coming back would restart the session.
        _game.Show(new LanguageSelectPopupRequest());
        _game.Click("German");
        _game.Settle(0.5);
        _game.Click(Localization.Key("ok").Translate());
        _game.Minimise(TimeSpan.FromHours(2));
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.Settle();

        Assert.Empty(_game.Errors);
        Assert.Equal("German", Localization.CurrentCulture.Identifier);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Leaving_while_a_restart_rebuilds_the_game_keeps_what_was_earned_under_the_splash(bool newGameBuilt, bool quit)
    {
        _game.EnterCity();
        _game.DismissPopups();
        var oldGame = _game.Game;

        // The old game runs on under the splash until the restart stops it, and what it earns meanwhile is saved only then.
        _game.Minimise(TimeSpan.FromHours(2));
        Assert.True(Loader.IsLoading);
        _game.SetBalance(Currency.CashCurrency(4321));
        _game.RunUntil(() => _game.Model.Game != oldGame && (!newGameBuilt || _game.Model.Game is not null));
        Assert.True(Loader.IsLoading);

        _game.Restart(kill: !quit);
        _game.EnterCity();

        Assert.Equal(4321, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_restart_whose_new_game_cannot_be_built_ends_on_the_title_and_trying_again_finds_the_city_as_it_was()
    {
        _game.EnterCity();
        _game.DismissPopups();
        _game.SetBalance(Currency.CashCurrency(4321));
        var balance = Resources.LoadText(PropertiesFileParser.PropertiesFileName);

        // The restart drops the model it carried when the new game fails, as a start does.
        Resources.Replace(PropertiesFileParser.PropertiesFileName, balance + "\nlevel2.xpNeeded = soon");
        _game.Minimise(TimeSpan.FromHours(2));
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
        _game.WaitForScene(SceneNames.Welcome);
        Assert.Null(GameLauncher.Model);
        _game.Click("WelcomeView/Play");
        _game.Settle();
        Assert.Contains("Something went wrong", _game.ShownTexts());

        Resources.Replace(PropertiesFileParser.PropertiesFileName, balance);
        _game.Click("Try again");
        _game.RunUntil(() => GameLauncher.Model is not null && !Loader.IsLoading);
        _game.Click("WelcomeView/Play");
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();

        Assert.Equal(4321, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Handled exception occured") && warning.Contains("soon"));
        Assert.Empty(_game.Errors);
    }
}
