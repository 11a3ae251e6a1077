/*
 * Checks that reading settings never fails as a whole: a bad entry is reported in the caller's
 * list and its setting keeps the default. AppSettingsJson.Read returns the settings and adds one
 * message for each problem, so the tests look at both the result and the list. Settings are
 * compared by value with a freshly built AppSettings.
 */
namespace Quenbay.Foundation.Tests.Formats;

public class AppSettingsJsonTests
{
    [Fact]
    public void The_written_defaults_and_a_hand_edited_file_read_back_without_a_word()
    {
        var ignored = new List<string>();
        // The same list goes into both reads, so the final emptiness check covers the written
        // defaults as well as the edited text.
        Assert.Equal(new AppSettings(), AppSettingsJson.Read(AppSettingsJson.Write(new AppSettings()), ignored));

        // The text holds a comment, a trailing comma and a key in the wrong case, all of which
        // must be accepted silently. The empty faqUrl is no mistake either, and leaves the setting
        // equal to its default.
        var edited = AppSettingsJson.Read(
            """
            {
              // the studio's server
              "gameServerUrl": "https://game.example",
              "supportEmailAddress": "help@game.example",
              "faqUrl": "",
              "TESTSTOREVIP": true,
            }
            """,
            ignored);

        Assert.Equal(new AppSettings { GameServerUrl = "https://game.example", SupportEmailAddress = "help@game.example", TestStoreVip = true }, edited);
        Assert.Empty(ignored);
    }

    // What the file gives wrongly keeps its default, and the rest is still read: a setting only says where a service is, so no
    // mistake in it is worth a game that does not start.
    [Theory]
    [InlineData("""{ "gameServerUri": "https://typo.example", "analyticsUrl": "https://a.example" }""", "https://a.example", "'gameServerUri' is unknown")]
    [InlineData("""{ "testStoreVip": "yes", "analyticsUrl": "https://a.example" }""", "https://a.example", "'testStoreVip' is not a true or false")]
    [InlineData("""{ "analyticsUrl": "https://a.example", "consentUrl": null }""", "https://a.example", "'consentUrl' is not a text")]
    [InlineData("""{ "analyticsUrl": 5 }""", "", "'analyticsUrl' is not a text")]
    [InlineData("""{ "analyticsUrl": "https://a.example", "gameServerUrl": "game.example" }""", "https://a.example", "'gameServerUrl' is not a web address")]
    [InlineData("""{ "analyticsUrl": "file:///etc/hosts" }""", "", "'analyticsUrl' is not a web address")]
    [InlineData("""{ "analyticsUrl": "https://a.example", "supportEmailAddress": "help@x.example?cc=all@x.example" }""", "https://a.example", "'supportEmailAddress' is not one mail address")]
    [InlineData("""{ "analyticsUrl": """, "", "not valid JSON")]
    [InlineData("", "", "not valid JSON")]
    [InlineData("""["https://a.example"]""", "", "Array where an object belongs")]
    public void A_wrong_key_or_value_or_a_damaged_file_is_named_and_leaves_the_defaults(string text, string analyticsUrl, string named)
    {
        var ignored = new List<string>();
        var settings = AppSettingsJson.Read(text, ignored);

        // Comparing the whole object shows that the valid analyticsUrl got through and that no
        // other setting moved from its default.
        Assert.Equal(new AppSettings { AnalyticsUrl = analyticsUrl }, settings);
        // Assert.Single demands exactly one message, so a mistake reported twice fails here, as
        // does one that is dropped silently.
        Assert.Contains(named, Assert.Single(ignored), StringComparison.Ordinal);
    }
}
