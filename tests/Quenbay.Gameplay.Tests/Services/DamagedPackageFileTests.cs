/*
 * Writes damaged values into the small save files of the consent, analytics and cross-promotion
 * services, then starts those services on them. Damage always goes through a real save, so each
 * file still decodes and only its content is wrong. The consent and analytics packages are created
 * directly, while the promotion cases need a whole game that is started twice.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Services.Consent;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>A service's own small file that decodes but holds damaged values must not stop the service, nor the game with it.</summary>
public sealed class DamagedPackageFileTests
{
    private static Dictionary<string, object?> Map(string key, object? value) => new() { [key] = value };

    /// <summary>
    /// Each row gives a key, the kind of damage and the value stored. The kind also decides the
    /// outcome: a wrong kind of value makes the file start afresh with a warning, a date out of
    /// range does not.
    /// </summary>
    public static TheoryData<string, string, object?> DamagedPromotionFiles => new()
    {
        { "CrossPromoStatistics", "wrong kind", 5 },
        { "CrossPromoStatistics", "wrong kind", Map("AdViews", Map("7", 5)) },
        { "CrossPromoStatistics", "beyond the calendar", Map("ViewsTodayDate", long.MaxValue) },
        { "CrossPromoAds", "wrong kind", Map("JsonRules", 5) },
        { "LastReportDate", "beyond the calendar", long.MaxValue },
    };

    // A date is read back by number; a number that no date has reads as no date, as a value of another kind does.
    [Fact]
    public void A_date_beyond_the_calendar_in_the_consent_or_analytics_file_reads_as_none()
    {
        using var host = new HeadlessHost();
        Damage(Path.Combine(Application.DataFolder, "consent.dat"), "ConsentData", Map("Timestamp", long.MaxValue));
        Damage(
            Path.Combine(Application.DataFolder, "QuessaAnalytics", "QuessaAnalytics.dat"),
            "SpecialEventLogger",
            Map("LastSentConsentTimestamp", long.MaxValue));

        Assert.Null(Record.Exception(() => new ConsentAPI("VOPA")));
        Assert.Null(Record.Exception(() => AnalyticsPackage.Create()));
    }

    [Theory]
    [MemberData(nameof(DamagedPromotionFiles))]
    public void A_damaged_promotion_file_is_started_afresh_and_the_game_goes_on(string key, string damage, object? value)
    {
        using var server = new LoopbackServer();
        server.On("/promo/", _ => """{"status": "OK"}""");
        // The first start runs on an undamaged file. The reload calls beforeStart again with the
        // count at 1, and the file is damaged just before the game reads it.
        var starts = 0;
        using var game = new GameFixture(beforeStart: _ =>
        {
            AppSettings.Current = new AppSettings { CrossPromoUrl = server.Url + "/promo/", AppIdentifier = "com.quenbay_game" };
            if (starts++ > 0)
            {
                Damage(CrossPromoConstants.SaveFilePath, key, value);
            }
        });

        game.Reload();

        // A client exists only if the promotion service came up in spite of its file.
        Assert.NotNull(game.Model.Dozurod.GameServer.CrossPromo.Api?.Client);
        Assert.Equal(
            damage == "wrong kind",
            game.Warnings.Any(warning => warning.Contains("The save file is damaged and starts afresh", StringComparison.Ordinal)));
        Assert.Empty(game.Errors);
    }

    private static void Damage(string path, string key, object? value)
    {
        // Loading first keeps whatever else the file holds, so a single key is damaged.
        var file = SaveFile.LoadOrNew(path);
        file.Root.Data[key] = value;
        // If the save failed, the test would go on with an undamaged file and prove nothing.
        Assert.Equal(SaveError.None, file.Save());
    }
}
