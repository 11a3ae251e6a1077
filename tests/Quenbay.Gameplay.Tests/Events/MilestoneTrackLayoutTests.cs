using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Events.Views.Milestones;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class MilestoneTrackLayoutTests
{
    // The track opens at the reward to collect or to reach next, with the earlier ones scrolled away: the first reward in view
    // must stand whole inside the track, not cut by its end, in either reading direction.
    [Theory]
    [InlineData("events/presents", "English", 1280, 720)]
    [InlineData("events/presents", "English", 960, 600)]
    [InlineData("events/presents", "Arabic", 1280, 720)]
    [InlineData("events/wonders", "English", 960, 600)]
    public void The_first_balloon_of_a_track_stands_whole_inside_it(string state, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle(3);

        var track = Scenes.FindAll<ScrollView>().Single(view => view.IsActiveAndEnabled && view.Content.Owner.GetAllInChildren<MilestoneRewardItem>().Any());
        var viewport = track.Viewport.ScreenRect;
        var rtl = language == "Arabic";
        var first = track.Content.Owner.GetAllInChildren<MilestoneRewardItem>().Select(item => ((RectTransform)item.Transform).ScreenRect)
            .Where(item => item.Overlaps(viewport.Inflate(-1))).OrderBy(item => rtl ? -item.XMax : item.X).First();
        Assert.True(first.X >= viewport.X - 1 && first.XMax <= viewport.XMax + 1, $"The first balloon at {first} is cut by the track at {viewport}");
    }

    // The first reward's bar starts a little in from the track's start, on its right in a right-to-left track, whose bars fill from
    // the right; its other end meets the next reward's bar.
    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_first_bar_starts_in_from_the_start_of_the_track(string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        ScreenBook.All.Show("events/presents", game);
        game.Settle(3);

        var first = Scenes.FindAll<MilestoneRewardItem>().First(item => item.IsActiveAndEnabled)!;
        var item = ((RectTransform)first.Transform).ScreenRect;
        var bar = ((RectTransform)Widgets.FindAll("Bar").First(widget => widget.Transform.IsChildOf(first.Transform)).Transform).ScreenRect;
        var rtl = language == "Arabic";
        var (start, end) = rtl ? (item.XMax - bar.XMax, bar.X - item.X) : (bar.X - item.X, item.XMax - bar.XMax);
        Assert.True(start > 0 && end <= 0, $"the first bar {bar} in its reward {item}");
    }

    // A collected reward says so beside a tick; a long word for it must stay on its own reward, not spill onto the next one.
    [Theory]
    [InlineData("events/presents", "German", 1366, 768)]
    [InlineData("events/presents", "German", 1280, 720)]
    public void Every_word_of_a_reward_stays_on_that_reward(string state, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle(3);

        var items = Scenes.FindAll<MilestoneRewardItem>().Where(item => item.IsActiveAndEnabled).ToList();
        var texts = items.SelectMany(item => item.Owner.GetAllInChildren<VorrText>(includeInactive: false)
            .Where(text => text.Text.Length > 0).Select(text => (item, text))).ToList();
        Assert.Contains(texts, entry => entry.text.LocalizedTextKey == "collected");
        foreach (var (item, text) in texts)
        {
            text.UpdateMesh();
            var box = (RectTransform)item.Transform;
            var (room, shown) = (box.Rect, text.ShownIn(box));
            Assert.True(shown.X >= room.X - 1 && shown.XMax <= room.XMax + 1, $"'{text.Text}' covers {shown} beyond its reward at {room}");
        }
    }
}
