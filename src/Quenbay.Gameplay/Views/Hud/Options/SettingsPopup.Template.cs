/*
 * Lays out the settings dialog: three switches, the language button, a grid of links and a footer
 * with version and player id. Build fills the widget fields that Initialize and Open then use, so
 * it has to run before both. Clicks go to the handlers in the other part of the class or to the
 * support and account deletion views created here.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Services.Accounts.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Welcome;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Options;

public sealed partial class SettingsPopup
{
    protected override Widget Build()
    {
        var switches = Column(
                SwitchRow("music", "music", OnMusicToggleClicked, out _musicToggle),
                SwitchRow("sound", "sound_effects", OnSoundToggleClicked, out _soundToggle),
                SwitchRow("bell", "notifications", OnNotificationToggleClicked, out _notificationToggle))
            .Gap(Space.Small).Fill();

        var language = Button(
                ButtonStyleType.Large_Rectangle_Blue, OnLanguageClicked,
                Row(Icon("language", 72), Column(Caption("language"), Label().Ref(out _languageLabel)).Gap(-4)).Gap(Space.Small))
            .Named("language").Ref(out _languageButton);

        // The support and deletion links use lambdas because their views are assigned only in the
        // With call that follows; the field is read at the click, when it is set. Links whose root
        // is kept can be hidden by Open, the others discard it.
        var links = Grid(
                3, 380, 130,
                LinkButton("support", "support", () => _supportButtonView.OnClicked(), out _).With(_supportButtonView = new SupportButtonView()),
                LinkButton("question", "help_centre", OnLarkvaneClicked, out _),
                LinkButton("check", "manage_consent", OnManageConsentClicked, out _manageConsentButtonRoot),
                LinkButton("magnifier", "terms_of_use", OnTermsOfServiceClicked, out _termsButton),
                LinkButton("lock", "privacy_policy", OnPrivacyPolicyClicked, out _privacyButton),
                LinkButton("star", "rate_us", OnRateUsClicked, out _rateButton),
                Embed(out _facebookConnectButtonView),
                LinkButton("cross", "delete_account", () => _accountsDeleterButton.OnClicked(), out _).With(_accountsDeleterButton = new AccountsDeleterButton()))
            .Fill();

        var footer = Row(Caption().Ref(out _gameVersionLabel), Spacer(), Caption().Ref(out _playerIdLabel)).Fill();
        return Dialog("settings", Column(switches, language, Divider(), links, footer).Gap(Space.Medium), width: 1300);
    }

    /// <summary>
    /// The button's own click sound is removed because the toggle handlers play Clip.ToggleClick
    /// themselves, after the setting has changed.
    /// </summary>
    private static Widget SwitchRow(string icon, string key, Action onClick, out AnimatedToggle toggle) =>
        Row(Icon(icon, 84), Column(Label(key).Font(FontSize.Size44)).Align(TextAnchor.MiddleLeft).Fill(), Switch(onClick).Set<VorrButton>(button => button.ClickSound = null).Ref(out toggle))
            .Named(key).Skin(Skin.Inset).Gap(Space.Small).Pad(Space.Medium, 0).Height(112).Fill();

    /// <summary>
    /// Hands out the button's scene object rather than the button, since callers only switch the
    /// whole link on or off.
    /// </summary>
    private static Widget LinkButton(string icon, string key, Action? onClick, out SceneObject root) =>
        Button(ButtonStyleType.Small_Rectangle_Blue, onClick, Row(Icon(icon, 56), Label(key)).Gap(Space.Tiny))
            .Named(key).Width(370).Ref(out root);
}
