using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class ButtonRowLabelTests
{
    // A row of buttons reads evenly only if its labels stand at one size: the one that has to shrink to fit its button takes the
    // others down with it, and none of them may spill out of its button to get there, whatever the language and the window. The
    // merge button is wider for a long word, as German's, so that none shrinks alone below its neighbours.
    [Theory]
    [InlineData("building/home", "English", 1280, 720, "move paint store demolish merge")]
    [InlineData("building/home", "German", 960, 600, "move paint store demolish merge")]
    [InlineData("building/home", "German", 1920, 1080, "move paint store demolish merge")]
    [InlineData("building/home", "German", 1024, 768, "move paint store demolish merge")]
    [InlineData("building/home", "Arabic", 960, 600, "move paint store demolish merge")]
    [InlineData("building/home", "Persian", 1280, 720, "move paint store demolish merge")]
    [InlineData("hud/city", "English", 1280, 720, "warehouse album roads wheel")]
    [InlineData("hud/city", "German", 960, 600, "warehouse album roads wheel")]
    [InlineData("hud/city", "Arabic", 1280, 720, "warehouse album roads wheel")]
    public void The_labels_of_a_row_of_buttons_share_one_size_and_fit_their_buttons(string state, string language, int width, int height, string keys)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle();

        var wanted = keys.Split(' ');
        var labels = Scenes.FindAll<VorrText>()
            .Where(label => label.IsActiveAndEnabled && wanted.Contains(label.LocalizedTextKey) && label.Text.Length > 0)
            .GroupBy(label => label.LocalizedTextKey).Select(group => group.First()).ToList();
        Assert.Equal(wanted.Length, labels.Count);
        labels.ForEach(label => label.UpdateMesh());
        var sizes = labels.Where(label => label.ShownSize >= (label.PointSize * MatchedLabelSizes.LeastShare) - 0.5f)
            .Select(label => label.ShownSize).ToList();
        Assert.True(sizes.Count == labels.Count, $"A label shrinks far: {string.Join(", ", labels.Select(label => $"{label.Text} {label.ShownSize:0.#}"))}");
        Assert.True(sizes.Max() - sizes.Min() < 0.5f, $"The labels stand at {string.Join(", ", labels.Select(label => $"{label.Text} {label.ShownSize:0.#}"))}");
        Assert.All(labels, label => Assert.True(
            label.MeasureAt(label.ShownSize).X <= label.RectTransform.Rect.Width + 1, $"'{label.Text}' spills out of its button"));
    }
}
