using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.Views.Hud.Builders;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class BuildersPopupLayoutTests
{
    /// <summary>
    /// Rows of more builders than they have room for open on their far end, where the offer of one more stands: the right in a
    /// language read from left to right, the left in one read the other way, where the rows turn round.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void Long_rows_of_builders_open_on_the_offer_of_one_more(string language)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.DismissPopups();
        game.Game.CraneManager.AddCranes(9);
        game.Game.CraneManager.AddTemporaryCranes(8);
        game.Show(new YourBuildersPopupRequest());
        game.Settle();

        var rows = Scenes.Find<YourBuildersPopup>()!.Owner.GetAllInChildren<ScrollView>().ToList();
        Assert.Equal(2, rows.Count);
        foreach (var row in rows)
        {
            var room = row.Viewport.ScreenRect;
            var items = row.Content!.Owner.GetAllInChildren<YourBuildersPopupBaseBuilderItemView>().Where(item => item.Owner.ActiveInHierarchy).ToList();
            Assert.True(items.Count > 5, $"{items.Count} builders fit their room");
            var offer = ((RectTransform)Assert.Single(items, item => item.Owner.Get<VorrButton>()!.Interactable).Transform).ScreenRect;
            Assert.True(offer.X >= room.X - 1 && offer.XMax <= room.XMax + 1, $"The offer {offer} is not in sight in {room}");
        }

        Assert.Empty(game.Errors);
    }
}
