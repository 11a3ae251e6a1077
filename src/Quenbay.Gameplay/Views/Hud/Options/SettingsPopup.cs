/*
 * Connects the settings dialog to the device settings, the player's identity, the legal links and
 * the account views. Initialize stores the settings and user and passes the model's services to
 * the embedded views. Each Open copies the current state into the widgets and hides the entries
 * that have nothing to offer. The click handlers change the settings or request another popup,
 * page or native call, and the settings object remains the source of what the switches show.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.Services.Accounts.Views;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Social.Views;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Gameplay.Views.Hud.Welcome;

namespace Quenbay.Gameplay.Views.Hud.Options;

/// <summary>Sound, music and notifications, the language, and the way to help, the legal pages and the player's details.</summary>
public sealed partial class SettingsPopup : Popup
{
    /// <summary>
    /// The widget fields from here to the player id label are assigned in Build, so they are null
    /// until it has run.
    /// </summary>
    private AnimatedToggle _musicToggle = null!;
    private AnimatedToggle _soundToggle = null!;
    private AnimatedToggle _notificationToggle = null!;
    private AccountsDeleterButton _accountsDeleterButton = null!;
    private FacebookConnectButtonView _facebookConnectButtonView = null!;
    private SupportButtonView _supportButtonView = null!;
    private SceneObject _manageConsentButtonRoot = null!;
    private SceneObject _termsButton = null!;
    private SceneObject _privacyButton = null!;
    private SceneObject _rateButton = null!;
    private SceneObject _languageButton = null!;
    private VorrText _languageLabel = null!;
    private VorrText _gameVersionLabel = null!;
    private VorrText _playerIdLabel = null!;
    private Settings _settings = null!;
    private User _user = null!;

    public override string AnalyticsScreenName => ScreenView.Settings;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        (_settings, _user) = (model.Device.Settings, model.Device.User);

        // These three views are created while the dialog is built, and each needs its services
        // before a click can use them.
        _supportButtonView.Initialize(model);

        _facebookConnectButtonView.Initialize(model);
        _accountsDeleterButton.Initialize(model.Dozurod.AccountsDeleter, PopupManager, viewModel.SessionRestarter);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Read on every Open, so a language changed since the last time shows up here.
        _languageLabel.LocalizedString = Localization.CurrentCulture.NativeName;

        // With a single culture there is nothing to choose, so the button appears from two
        // upwards.
        _languageButton.SetActive(Localization.AvailableCultures.Count > 1);
        _gameVersionLabel.LocalizedString = VorrUtilities.GameVersionLocalization(includeBuild: true);
        _playerIdLabel.LocalizedString = VorrUtilities.UserKeyLocalization(_user);
        // The switches jump to the stored values without animation, because nothing has been
        // toggled yet; the click handlers use ToggleAnimated instead.
        _musicToggle.ToggleInstant(_settings.MusicEnabled);
        _soundToggle.ToggleInstant(_settings.SoundEffectsEnabled);
        _notificationToggle.ToggleInstant(_settings.NotificationsEnabled);
        _manageConsentButtonRoot.SetActive(AdConsentManager.CanManageConsent);

        // A page without an address is left out rather than offered and broken.
        _supportButtonView.Owner.SetActive(SupportButtonView.IsAvailable);
        // Checks the same address that OnTermsOfServiceClicked opens, so keep the two together;
        // the privacy link below follows the same rule.
        _termsButton.SetActive(SocialMediaLinks.IsSet(AppSettings.Current.TermsOfUseUrl));
        _privacyButton.SetActive(SocialMediaLinks.IsSet(AppSettings.Current.PrivacyPolicyUrl));
        // Rating needs the application identifier, which OnRateUsClicked passes on, so a null or
        // empty one hides the link.
        _rateButton.SetActive(!string.IsNullOrEmpty(AppSettings.Current.AppIdentifier));
    }

    public void OnMusicToggleClicked()
    {
        // ToggleMusic takes the wanted value, not a request to flip: with music on, it is called
        // with false.
        _settings.ToggleMusic(!_settings.MusicEnabled);
        // The value is read back from the settings, so the switch shows what they hold and not
        // what was asked for.
        _musicToggle.ToggleAnimated(_settings.MusicEnabled);
        AudioManager.PlayClip(Clip.ToggleClick);
    }

    public void OnSoundToggleClicked()
    {
        _settings.ToggleSoundEffects(!_settings.SoundEffectsEnabled);
        _soundToggle.ToggleAnimated(_settings.SoundEffectsEnabled);

        // After the change, so that turning the effects on is heard and turning them off is not.
        AudioManager.PlayClip(Clip.ToggleClick);
    }

    public void OnNotificationToggleClicked()
    {
        // Same order as for music: change the setting, then show the value it now holds.
        _settings.ToggleNotifications(!_settings.NotificationsEnabled);
        _notificationToggle.ToggleAnimated(_settings.NotificationsEnabled);
        AudioManager.PlayClip(Clip.ToggleClick);
    }

    public void OnLanguageClicked() => PopupManager.RequestInActiveSequence(new LanguageSelectPopupRequest());

    public void OnManageConsentClicked() => AdConsentManager.ManageConsent(PopupManager);

    /// <summary>
    /// Bound to the link labelled help_centre, and opens the menu popup on its NewsLetter tab.
    /// </summary>
    public void OnLarkvaneClicked() => PopupManager.RequestInActiveSequence(new QVPMenuPopupRequest(QVPMenuTab.NewsLetter));

    public void OnTermsOfServiceClicked() => SocialMediaLinks.OpenLink(AppSettings.Current.TermsOfUseUrl);

    public void OnPrivacyPolicyClicked() => SocialMediaLinks.OpenLink(AppSettings.Current.PrivacyPolicyUrl);

    public void OnRateUsClicked() => NativeBindings.Instance.RateThisApp(AppSettings.Current.AppIdentifier);
}
