using System.Globalization;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("fa-IR", "Persian")]
    [InlineData("ja-JP", "English")]
    public void The_first_culture_follows_the_system(string locale, string identifier)
    {
        _host.SystemCulture = CultureInfo.GetCultureInfo(locale);

        Assert.Equal(identifier, Localization.CurrentCulture.Identifier);
    }

    [Fact]
    public void Lookups_prefer_the_current_language_then_english_then_the_key()
    {
        Resources.Replace("translations/English", "cat$1 = a cat\ncat$3 = three cats\ndog = a = b\\n\\\\n");
        Resources.Replace("translations/German", "cat$1 = Katze\r\ncat = Katzen");
        Localization.CurrentCulture = Localization.AvailableCultures[1];

        ILocalizedString[] texts = [Localization.PluralKey("cat", 1), Localization.PluralKey("cat", 3), Localization.Key("dog"), Localization.Key("owl")];

        Assert.Equal(["Katze", "Katzen", "a = b\n\\n", "owl"], texts.Select(text => text.Translate()));
        Assert.Equal((1, 1), (_host.Warnings.Count, _host.Errors.Count));
    }

    [Theory]
    [InlineData("1.05:03:00", false, "1d", "1d 5h", "1d 5h 3m 0s")]
    [InlineData("1.00:05:03", true, "1d", "1d", "1d")]
    [InlineData("00:03:10", false, "3m", "3m 10s", "3m 10s")]
    [InlineData("00:00:00", true, "0s", "", "")]
    public void Durations_start_at_their_largest_unit(string time, bool hideZero, string brief, string normal, string full)
    {
        var span = TimeSpan.Parse(time, CultureInfo.InvariantCulture);

        Assert.Equal(brief, Localization.ShortTimeSpan(span).Translate());
        Assert.Equal(normal, Localization.TimeSpan(span, hideZero).Translate());
        Assert.Equal(full, Localization.FullTimeSpan(span, hideZero).Translate());
    }
}
