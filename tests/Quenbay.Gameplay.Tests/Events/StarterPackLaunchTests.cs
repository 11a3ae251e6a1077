using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class StarterPackLaunchTests : IDisposable
{
    // The first tutorials play; the feature tutorials that would follow them are taken as seen, so that none covers the HUD.
    private readonly GameHarness _game = new()
    {
        UnseenTutorials =
        [
            TutorialType.Intro, TutorialType.PurchaseBuildingPack, TutorialType.OpenBuildingPack, TutorialType.BuildResidential,
            TutorialType.FinishConstruction, TutorialType.BuildRoad, TutorialType.BuildCommercial, TutorialType.BuildCommunity,
            TutorialType.Outro, TutorialType.UpgradeBuilding, TutorialType.StoryChapter,
        ],
    };

    public void Dispose() => _game.Dispose();

    private EventOrganizer? StarterPack => _game.Game.EventRoster.FindEventOrganizerById(LocalEventIdentifiers.StarterPack);

    [Fact]
    public void The_starter_pack_waits_out_the_tutorial_and_starts_with_its_button_and_popup_at_the_next_launch()
    {
        _game.EnterWorldMap();
        _game.RunUntil(() => _game.ContinueButton() is not null);
        Assert.Equal(EventOrganizerState.Pending, StarterPack!.State);

        // Leaving the tutorial ends it; the story step that remains is followed. The pack waits for the next launch.
        _game.Click("Quit");
        _game.Click("OK");
        _game.Settle();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is null);
        Assert.True(_game.Game.TutorialManager.InitialTutorialFinished);
        Assert.Equal(EventOrganizerState.Pending, StarterPack!.State);
        Assert.DoesNotContain(Scenes.Find<EventButtonsView>()?.EventButtonViews ?? [], button => button.EventType == EventType.StarterPack);

        // The next launch starts it and puts its button on the HUD; the button opens its offer.
        _game.Restart(TimeSpan.FromDays(1));
        _game.EnterCity();
        Assert.Equal(EventOrganizerState.Active, StarterPack!.State);
        var pack = Assert.IsType<StarterPackEvent>(StarterPack!.Event);
        Assert.Equal(_game.Game.Properties.StarterPackProperties.LocalEventProperties.DurationInSeconds, pack.EventProcess!.TotalTimeSeconds, 1.0);
        _game.DismissPopups();
        var button = Assert.Single(Scenes.Find<EventButtonsView>()!.EventButtonViews, view => view.EventType == EventType.StarterPack);
        Assert.Equal(LocalEventIdentifiers.StarterPack, button.EventIdentifier);
        Assert.Null(_game.ActiveTutorial()?.TutorialType);
        _game.Click(button);
        _game.WaitFor<StarterPackPopup>();
        _game.Game.PopupManager.CloseAllPopups(instant: true);

        // Another launch on the same day keeps the pack and its button but does not push the offer.
        _game.Restart(TimeSpan.FromMinutes(5));
        _game.EnterCity();
        _game.Settle(3);
        Assert.Equal(EventOrganizerState.Active, StarterPack!.State);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<StarterPackPopupRequest>());
        Assert.Contains(Scenes.Find<EventButtonsView>()!.EventButtonViews, view => view.EventType == EventType.StarterPack);

        // The first launch of the following day offers it by itself.
        _game.Restart(TimeSpan.FromDays(1));
        _game.EnterCity();
        _game.Settle(3);
        Assert.Equal(EventOrganizerState.Active, StarterPack!.State);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<StarterPackPopupRequest>());
        Assert.Empty(_game.Errors);
    }
}
