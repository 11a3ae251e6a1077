using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class WonderConversionLayoutTests
{
    // A souvenir that runs or waits to be collected hides its duration; its card must still stand as tall as the others, and its
    // neighbours' cards level with it, so that the row of cards lines up.
    [Theory]
    [InlineData("events/wonder-idle", "English", 1600, 900)]
    [InlineData("events/wonder-converting", "English", 1600, 900)]
    [InlineData("events/wonder-converting", "German", 1024, 768)]
    [InlineData("events/wonder-collectable", "Persian", 1280, 720)]
    public void The_souvenir_cards_line_up_whatever_runs(string state, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle(2);

        var cards = Scenes.FindAll<WonderConversionItem>().Where(item => item.Owner.ActiveInHierarchy)
            .Select(item => ((RectTransform)item.Transform).ScreenRect).ToList();
        Assert.Equal(3, cards.Count);
        Assert.All(cards, card => Assert.True(
            Math.Abs(card.Y - cards[0].Y) < 1 && Math.Abs(card.Height - cards[0].Height) < 1,
            $"a card at {card} does not line up with {cards[0]}"));
    }
}
