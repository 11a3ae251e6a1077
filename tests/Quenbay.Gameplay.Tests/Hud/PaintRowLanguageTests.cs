/*
 * Opens screens that sell paint in right-to-left languages and scans the text of their rows for
 * ASCII letters, so a Latin "x" standing for "times" would fail.
 */
using Quenbay.Gameplay.Features.Shop.Views.PaintBuckets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Dyeing;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

/// <summary>A row that sells paint counts its buckets with the language's own sign for "times".</summary>
public sealed class PaintRowLanguageTests
{
    [Theory]
    [InlineData("paint/missing", "Persian")]
    [InlineData("paint/missing", "Arabic")]
    [InlineData("shop/paint-buckets", "Persian")]
    public void A_paint_row_in_a_right_to_left_language_carries_no_latin_letter(string screen, string language)
    {
        using var game = new GameHarness { Language = language };
        ScreenBook.All.Show(screen, game);
        game.Settle();

        // Both row types are gathered, so one query serves either screen. The check for a
        // non-empty list is needed because Assert.All passes when there is nothing to look at.
        var texts = Scenes.FindAll<PaintBucketMissingItemView>().Select(row => row.Owner)
            .Concat(Scenes.FindAll<PaintBucketShopItemView>().Select(row => row.Owner))
            .SelectMany(row => row.GetAllInChildren<VorrText>())
            .Where(text => text.IsActiveAndEnabled && text.Text.Length > 0)
            .ToList();
        Assert.NotEmpty(texts);
        // Only a to z in either case count as letters here, so digits and signs may stay.
        Assert.All(texts, text => Assert.False(text.Text.Any(char.IsAsciiLetter), $"'{text.Text}'"));
    }
}
