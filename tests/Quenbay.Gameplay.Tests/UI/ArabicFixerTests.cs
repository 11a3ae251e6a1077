/*
 * Pins the text that ArabicFixer hands over for drawing from left to right: letters in their
 * joined shapes, right-to-left runs reversed, digits replaced by the language's own.
 */
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class ArabicFixerTests
{
    /// <summary>
    /// In the first case the vowel mark U+064E is dropped and the three letters come out last to
    /// first. A number keeps the order of its digits, yet 15× - 30× swaps its two numbers; text
    /// between U+2066 and U+2069 keeps its Latin digits.
    /// </summary>
    [Theory]
    [InlineData("\u0628\u064E\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    [InlineData("\u0643\u062A\u0627\u0628 \u0633\u0623\u0644", "\u0644\uFE84\uFEB3 \u0628\uFE8E\uFE98\uFEDB")]
    [InlineData("\u0633\u0644\u0627\u0645 \u0644\u0627", "\uFEFB \u0645\uFEFC\uFEB3")]
    [InlineData("\u062F (+25%) Big Ben!", "!Big\u00A0Ben (+\u0662\u0665%) \u062F")]
    [InlineData("\u0628\u0646\u0633\u0628\u0629 50\u066A", "\u0665\u0660\u066A \uFE94\uFE92\uFEB4\uFEE8\uFE91")]
    [InlineData("\u062F\n\u0631 1/20", "\u062F\n\u0661/\u0662\u0660 \u0631")]
    [InlineData("<color=#112233>12 \u062F</color> \u0631", "\u0631 <color=#112233>\u062F \u0661\u0662</color>")]
    [InlineData("Hello (there)!", "Hello (there)!")]
    [InlineData("\u0631 \u2066/home/a 1/(2).png\u2069", "/home/a\u00A01/(2).png \u0631")]
    [InlineData("\u2066/home/a1.png\u2069", "/home/a1.png")]
    [InlineData("15\u00D7 - 30\u00D7", "\u0663\u0660\u00D7 - \u0661\u0665\u00D7")]
    [InlineData("1,500 \u2013 2,000", "\u0662,\u0660\u0660\u0660 \u2013 \u0661,\u0665\u0660\u0660")]
    [InlineData("3 / 8", "\u0663 / \u0668")]
    [InlineData("1.99 $", "\u0661.\u0669\u0669 $")]
    [InlineData("+30,000", "+\u0663\u0660,\u0660\u0660\u0660")]
    public void Arabic_is_joined_and_put_in_drawing_order(string logical, string drawn) => Assert.Equal(drawn, ArabicFixer.Fix(logical));

    /// <summary>
    /// The non-joiner U+200C is gone from the result but still splits the word: the yeh before it
    /// takes the final shape U+FBFD, the yeh after it the initial shape U+FBFE.
    /// </summary>
    [Fact]
    public void Persian_has_its_own_letters_and_digits_and_honours_the_non_joiner() =>
        Assert.Equal("\u06F4 \uFB8F\uFBFE\uFBFD\uFEE3", ArabicFixer.FixPersian("\u0645\u06CC\u200C\u06CC\u06A9 4"));
}
