/*
 * Checks the colours and drift of the scrolling background behind popups. One test builds the
 * component by hand with styles of its own, and the other opens chest screens and looks up the
 * live background and its images.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class PopupBackgroundTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_style_colours_the_background_and_a_missing_one_leaves_only_the_gradient()
    {
        var (gradient, pattern, glow) = (new UIGradient(), new Image(), new Image());
        var legendary = new BackgroundStyle(BackgroundStyleType.Legendary, new UIGradientSettings(Color.Black, Color.White), Color.Hex(0xFF0000), Color.Hex(0x00FF00));
        // Both styles have the Legendary type and differ in pattern colour; the red expected below
        // shows that the first match is used.
        var background = new PopupScrollingBackground(gradient, pattern, glow, legendary, legendary with { PatternColor = Color.White });

        background.SetBackgroundStyle(BackgroundStyleType.Legendary);
        Assert.Equal((Color.Hex(0xFF0000), Color.Hex(0x00FF00)), (pattern.Color, glow.Color));

        // No Default style was given, so pattern and glow must turn clear instead of keeping the
        // legendary colours.
        background.SetBackgroundStyle(BackgroundStyleType.Default);
        Assert.Equal((Color.Clear, Color.Clear), (pattern.Color, glow.Color));
    }

    [Theory]
    [InlineData("chests/overview-platinum", BackgroundStyleType.Legendary)]
    [InlineData("chests/overview-gold", BackgroundStyleType.Default)]
    public void A_chest_popup_takes_the_legendary_look_for_platinum_chests_only(string screen, BackgroundStyleType expected)
    {
        ScreenBook.All.Show(screen, _game);

        var background = Scenes.FindAll<PopupScrollingBackground>().Single(candidate => candidate.Owner!.ActiveInHierarchy);
        // The glow is found as the last image and the pattern as the second, so reordering the
        // background's children breaks these lookups.
        var glow = background.Owner.GetAllInChildren<Image>().Last()!;
        // The colour comes from the theme's own list, so a recoloured theme does not fail the
        // test.
        Assert.Equal(Ui.BackgroundStyles.Single(style => style.Type == expected).GlowColor, glow.Color);

        // Its pattern keeps drifting while the popup is open.
        var pattern = background.Owner.GetAllInChildren<Image>()[1]!.RectTransform;
        var before = pattern.AnchoredPosition;
        _game.Step(10);
        Assert.NotEqual(before, pattern.AnchoredPosition);
    }
}
