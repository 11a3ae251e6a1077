/*
 * Opens each screen that ScreenBook names in a game of its own and takes a picture of it, then
 * fails on logged errors, on warnings of missing sprites or assets, and on a picture with hardly
 * any colours.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests;

public sealed class ScreenTests
{
    public static TheoryData<string> Names => [.. ScreenBook.All.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_opens_and_draws_without_a_fault(string name)
    {
        using var game = new GameHarness();
        Screen.Resize(960, 540);

        ScreenBook.All.Show(name, game);
        using var picture = game.TakePicture();

        Assert.True(game.Errors is [], string.Join('\n', game.Errors.Distinct()));
        var missing = game.Warnings.Where(warning => warning.StartsWith("Missing sprite") || warning.StartsWith("Couldn't find asset")).ToHashSet();
        Assert.True(missing.Count == 0, string.Join('\n', missing));
        // Needs at least 17 distinct pixel values; a picture of one flat colour has 1.
        Assert.True(picture.Pixels.Distinct().Skip(16).Any(), "The picture is blank.");
    }
}
