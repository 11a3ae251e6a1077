/*
 * Checks what becomes of a saved culture name that is not on offer: settings built over the
 * storage fall back to the default language, yet Serialize leaves the unknown name in place until
 * SwitchLanguage picks another.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_saved_language_that_this_version_lacks_is_reported_once_and_kept_for_a_version_that_offers_it()
    {
        var storage = new StorageDictionary();
        storage.Set("CultureIdentifier", "Klingon");

        // The second pass builds new settings over what the first one serialized. It would fail if
        // the fallback had overwritten the name, and it gives the warning a chance to come twice.
        for (var start = 0; start < 2; start++)
        {
            var settings = new Settings(storage);
            Assert.Equal((Settings.DefaultLanguage, Settings.DefaultLanguage), (settings.CultureIdentifier, Localization.CurrentCulture.Identifier));
            settings.Serialize();
            Assert.Equal("Klingon", storage.Get("CultureIdentifier", ""));
        }

        Assert.Single(_host.Warnings, warning => warning.Contains("Klingon", StringComparison.Ordinal));
        Assert.Empty(_host.Errors);

        // A language that the player picks here replaces it.
        var chosen = new Settings(storage);
        chosen.SwitchLanguage("German");
        chosen.Serialize();
        Assert.Equal("German", storage.Get("CultureIdentifier", ""));
        Assert.Equal("German", new Settings(storage).CultureIdentifier);
    }
}
