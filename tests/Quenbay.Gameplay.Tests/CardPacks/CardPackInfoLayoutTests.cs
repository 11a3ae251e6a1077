/*
 * Checks that, on a 1280 by 720 screen, the images on the top row of cards in the pack popup are
 * drawn wholly inside the scroll viewport.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class CardPackInfoLayoutTests
{
    [Fact]
    public void The_first_row_of_a_packs_cards_shows_whole_with_the_rarity_tabs_above_them()
    {
        using var game = new GameHarness();
        Screen.Resize(1280, 720);
        ScreenBook.All.Show("cardpacks/pack-info", game);
        game.Settle();

        var popup = Scenes.Find<CardPackInfoPopup>()!;
        // Inflating by 1 leaves room for an edge that misses the viewport by a rounding error.
        var viewport = popup.Owner.GetAllInChildren<ScrollView>().Single().Viewport.ScreenRect.Inflate(1);
        var cards = popup.Owner.GetAllInChildren<BuildingCardView>(includeInactive: false);
        // The row is found by position: the cards whose upper edge lies within 1 of the highest
        // one.
        var top = cards.Max(card => ((RectTransform)card.Transform).ScreenRect.YMax);
        var firstRow = cards.Where(card => ((RectTransform)card.Transform).ScreenRect.YMax > top - 1).ToList();
        Assert.Equal(4, firstRow.Count);
        foreach (var image in firstRow.SelectMany(card => card.Owner.GetAllInChildren<Image>(includeInactive: false)))
        {
            image.UpdateMesh();
            var drawn = image.ScreenMeshRect;
            // Two opposite corners are enough for a rectangle inside a rectangle, and an empty
            // mesh draws nothing to cut.
            Assert.True(image.Mesh.Count == 0 || (viewport.Contains(drawn.Min) && viewport.Contains(drawn.Max)), $"{image.Owner} at {drawn} is cut by {viewport}");
        }
    }
}
