/*
 * Builds the texts that tell which game, version and account a player has. Those for the screen
 * are returned as localized strings made of keys and literals, while the support mail is
 * translated at once, because a link needs plain text. The extension blocks let the members be
 * called as statics of VorrUtilities and VorrGameConstants.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Utilities;

/// <summary>The texts that name the game, its version and the player, for the title screen and for support.</summary>
public static class GameInfoExtensions
{
    extension(VorrUtilities)
    {
        // A null or empty user key is shown as the translated word for unknown.
        public static ILocalizedString UserKeyLocalization(User user) => Localization.Format(
            Localization.Key("loading_screen.social_your_player_id"),
            string.IsNullOrEmpty(user.UserKey) ? Localization.Key("unknown") : Localization.Literal(user.UserKey));

        public static ILocalizedString GameVersionLocalization(bool includeBuild) => includeBuild
            ? Localization.Format(
                Localization.Key("your_game_version_build"), Localization.Literal(VorrGameConstants.Version),
                Localization.Literal(VorrGameConstants.BuildLabel))
            : Localization.Format(Localization.Key("your_game_version"), Localization.Literal(VorrGameConstants.Version));

        public static ILocalizedString GameTitleLocalization() => Localization.Literal(VorrGameConstants.GameTitle);
    }

    extension(VorrGameConstants)
    {
        /// <summary>A mail link to support, with the subject and the player's details filled in.</summary>
        public static string GetSupportEmailString(string? playerId)
        {
            var subject = $"{VorrGameConstants.GameTitle} Support Request";
            var body = $"{Translate("dear_customer_support")}\n\n<{Translate("describe_issue")}>\n\n###{Translate("dont_remove_support_ids")}###\n"
                + $"PlayerId: {playerId}\nGame Version: {VorrGameConstants.VersionString}\n\n";
            // Escaping keeps the texts from breaking the link: the line breaks of the body become
            // %0A, and its ### becomes %23%23%23, where a bare # would end the query.
            return $"mailto:{AppSettings.Current.SupportEmailAddress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        }
    }

    private static string Translate(string key) => Localization.Key(key).Translate();
}
