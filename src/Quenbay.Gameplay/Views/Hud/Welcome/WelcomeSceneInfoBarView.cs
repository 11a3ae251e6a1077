/*
 * Fills the two labels handed to the constructor with the player's key and the game's version,
 * where a missing model or a device without a user puts the text for unknown in place of the key.
 */
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The player's id and the game's version, at the foot of the title screen.</summary>
public sealed class WelcomeSceneInfoBarView(VorrText playerIdLabel, VorrText versionLabel) : Component
{
    public void Initialize(Model? model)
    {
        playerIdLabel.LocalizedString = model?.Device.User is { } user
            ? VorrUtilities.UserKeyLocalization(user)
            : Localization.Format(Localization.Key("loading_screen.social_your_player_id"), Localization.Key("unknown"));
        versionLabel.LocalizedString = VorrUtilities.GameVersionLocalization(false);
    }
}
