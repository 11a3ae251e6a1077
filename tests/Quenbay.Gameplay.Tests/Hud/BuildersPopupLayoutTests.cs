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

    /// <summary>
    /// Rows with room to spare stand against the edge where reading begins: the left in English, the right in Persian, where the
    /// rows turn round, rather than a mirrored row left against the far edge with the gap before its first builder.
    /// </summary>
    [Theory]
    [InlineData("English", false)]
    [InlineData("Persian", true)]
    public void Short_rows_of_builders_start_where_reading_starts(string language, bool rightToLeft)
    {
        using var game = new GameHarness { Language = language };
        game.EnterCity();
        game.DismissPopups();
        game.Show(new YourBuildersPopupRequest());
        game.Settle();

        foreach (var row in Scenes.Find<YourBuildersPopup>()!.Owner.GetAllInChildren<ScrollView>())
        {
            var room = row.Viewport.ScreenRect;
            var items = row.Content!.Owner.GetAllInChildren<YourBuildersPopupBaseBuilderItemView>()
                .Where(item => item.Owner.ActiveInHierarchy)
                .Select(item => ((RectTransform)item.Transform).ScreenRect)
                .ToList();
            Assert.InRange(items.Count, 1, 4);
            var (left, right) = (items.Min(item => item.X) - room.X, room.XMax - items.Max(item => item.XMax));
            var (start, end) = rightToLeft ? (right, left) : (left, right);
            Assert.True(start < end / 4, $"The row of {items.Count} starts {start} from its reading edge and ends {end} short of the other");
        }

        Assert.Empty(game.Errors);
    }
}
