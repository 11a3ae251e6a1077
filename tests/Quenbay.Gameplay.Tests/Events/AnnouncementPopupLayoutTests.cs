/*
 * Opens the two announcement screens at small window sizes and in four languages, then measures
 * the popup's footer. The theory draws its cases from PosterMixes, and each case starts its own
 * GameHarness. Checks run outward in: the button against the screen and the window, its label
 * against the button, and then the footer's other pieces against the button.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class AnnouncementPopupLayoutTests
{
    public static TheoryData<string, string, int, int> PosterMixes()
    {
        // Two screens, four languages and two sizes give 2 × 4 × 2 = 16 cases.
        var mixes = new TheoryData<string, string, int, int>();
        foreach (var screen in (string[])["events/announcement-started", "events/announcement-coming"])
        {
            foreach (var language in (string[])["English", "German", "Arabic", "Persian"])
            {
                foreach (var (width, height) in ((int, int)[])[(960, 540), (1024, 768)])
                {
                    mixes.Add(screen, language, width, height);
                }
            }
        }

        return mixes;
    }

    // On the smallest window, and at 4:3, the poster's one button stands whole within the popup and on the screen, with its
    // name at its size inside it, and the countdown beside it keeps clear of it in either reading direction.
    [Theory]
    [MemberData(nameof(PosterMixes))]
    public void The_button_and_the_countdown_stand_whole_beside_each_other(string screen, string language, int width, int height)
    {
        // Language and size are set before the screen is shown, so the popup opens under both.
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        var popup = game.WaitFor<SimpleAnnouncementPopup>();
        game.Settle();

        var button = (RectTransform)Widgets.FindAll("SimpleAnnouncementPopup/Start").Single().Transform;
        var window = (RectTransform)Widgets.FindAll("SimpleAnnouncementPopup/Window").Single().Transform;
        // Half a unit of slack absorbs rounding: with a window starting at X = 10, a button at X =
        // 9.6 still passes.
        var (on, within) = (button.ScreenRect, window.ScreenRect.Inflate(0.5f));
        Assert.True(on.X >= -0.5f && on.Y >= -0.5f && on.XMax <= width + 0.5f && on.YMax <= height + 0.5f, $"The button at {on} runs off the screen.");
        Assert.True(on.X >= within.X && on.Y >= within.Y && on.XMax <= within.XMax && on.YMax <= within.YMax, $"The button at {on} runs out of the popup at {within}.");

        var label = button.Owner.GetAllInChildren<VorrText>().Single(text => text.IsActiveAndEnabled);
        label.UpdateMesh();
        // The smaller of the two sizes is what the label can be expected to reach. Asked for 40,
        // it may shrink to 36 and no further.
        var asked = MathF.Min(label.PointSize, label.MaxPointSize);
        Assert.True(label.ShownSize >= asked * 0.9f, $"'{label.Text}' shows at {label.ShownSize:0.0} of {asked:0}");
        var (letters, room) = (label.ShownIn(button), button.Rect.Inflate(0.5f));
        Assert.True(letters.X >= room.X && letters.XMax <= room.XMax && letters.Y >= room.Y && letters.YMax <= room.YMax, $"'{label.Text}' at {letters} runs out of its button at {room}.");

        // The countdown's header and its time, and the timer's capsule, beside the button in the same footer.
        var footer = (RectTransform)button.Parent!;
        // The timer is sought in the whole popup, and Single fails if none or several are active.
        var beside = footer.Owner.GetAllInChildren<VorrText>().Where(text => text.IsActiveAndEnabled && text != label).Select(text => text.RectTransform)
            .Append((RectTransform)popup.Owner.GetAllInChildren<DelayedActionView>().Single(timer => timer.Owner.ActiveInHierarchy).Transform).ToList();
        // Assert.All passes on an empty list, so the count comes first: at least two texts and the
        // timer.
        Assert.True(beside.Count >= 3, $"The footer holds {beside.Count} pieces besides its button.");
        Assert.All(beside, piece => Assert.False(piece.ScreenRect.Overlaps(on), $"'{piece.Owner.Name}' at {piece.ScreenRect} lies under the button at {on}."));

        Assert.Empty(game.Errors);
    }
}
