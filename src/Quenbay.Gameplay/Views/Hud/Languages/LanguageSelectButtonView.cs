/*
 * Turns one culture into a button and carries out the switch to it. Build has to run before
 * Initialize, which writes the font and name into the text that Build creates. A click only
 * requests a confirmation popup in the active sequence; nothing changes until its green button
 * calls OnLanguageConfirmed.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Languages;

/// <summary>One language of the list, written in itself. Choosing it asks first, then reloads the city in that language.</summary>
public sealed class LanguageSelectButtonView : Component, ITemplated
{
    private VorrText _nameText = null!;
    private Model _model = null!;
    private PopupManager _popupManager = null!;
    private GameModel.Player.Settings _settings = null!;
    private SceneLoader _sceneLoader = null!;
    private Localization.Culture _culture = null!;

    public Widget Build() => BlueButton(null, OnClicked).Ref(out _nameText).Width(720);

    public void Initialize(Model model, SceneLoader sceneLoader, Localization.Culture culture)
    {
        (_model, _sceneLoader, _culture) = (model, sceneLoader, culture);
        _popupManager = model.Game!.PopupManager;
        _settings = model.Device.Settings;
        // The font is chosen for this button's own culture, because the native name may need
        // letters that the font of the current language does not have.
        _nameText.Font = FontAssetCollection.GetSupportedFont(culture);
        _nameText.LocalizedString = culture.NativeName;
        Owner.Name = culture.Identifier;
        // The language already in use gets no visible button, so it cannot be chosen again.
        Owner.SetActive(culture != Localization.CurrentCulture);
    }

    public void OnClicked() => _popupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.LanguageConfirm)
        .SetDismissable(false)
        .SetTexts(Localization.Key("confirmspend.sure"), Localization.Key("title.switch_to_this_language"), _culture.NativeName)
        .SetGreenOkButton(OnLanguageConfirmed)
        .SetRedCancelButton());

    public void OnLanguageConfirmed()
    {
        // The setting is switched before the scene is requested, so that the new scene starts in
        // the chosen language.
        _settings.SwitchLanguage(_culture);
        _sceneLoader.LoadScene(new GameSceneRequest(_model));
    }
}
