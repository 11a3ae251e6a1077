using Quenbay.Gameplay.Views.Hud.Languages;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Lists the languages that the game can switch to.</summary>
public sealed class LanguageSelectPopupRequest() : PopupRequest(typeof(LanguageSelectPopup));
