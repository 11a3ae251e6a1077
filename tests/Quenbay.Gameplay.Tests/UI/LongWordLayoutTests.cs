using Quenbay.Engine;
using Quenbay.Engine.Text;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

/// <summary>Labels whose words run long in some languages still read near their own size rather than shrinking into their slot.</summary>
public sealed class LongWordLayoutTests
{
    [Theory]
    [InlineData("forge/lanes", "German", "Min", 1280, 720)]
    [InlineData("forge/lanes", "German", "Min", 960, 600)]
    [InlineData("shop/daily-deals", "German", "Überraschung", 1280, 720)]
    [InlineData("shop/daily-deals", "German", "Überraschung", 960, 600)]
    public void A_long_label_keeps_most_of_its_size(string screen, string language, string part, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        game.Settle();

        var labels = Scenes.FindAll<TextGraphic>().Where(label => label.Enabled && label.Text.Contains(part, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            label.UpdateMesh();
            var asked = MathF.Min(label.PointSize, label.MaxPointSize);
            Assert.True(label.ShownSize >= asked * 0.75f, $"'{label.Text}' shows at {label.ShownSize:0} of {asked:0}");
        }
    }
}
