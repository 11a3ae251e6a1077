using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Describes one button of a general popup: a text, a text with an icon, or a price.</summary>
public sealed class ButtonSettings
{
    public ButtonSettings(
        ButtonStyleType buttonStyleType, bool interactable, ILocalizedString text, ILocalizedString? upperText, Sprite? icon, Action? action)
        : this(icon is null ? ButtonType.TextOnly : ButtonType.TextWithIcon, buttonStyleType, interactable, upperText, action) =>
        (Text, Icon) = (text, icon);

    public ButtonSettings(ButtonStyleType buttonStyleType, bool interactable, Currency currency, ILocalizedString? upperText, Action? action)
        : this(ButtonType.Currency, buttonStyleType, interactable, upperText, action) =>
        Currency = currency;

    private ButtonSettings(ButtonType type, ButtonStyleType style, bool interactable, ILocalizedString? upperText, Action? action) =>
        (ButtonType, ButtonStyleType, Interactable, UpperText, Action) = (type, style, interactable, upperText, action);

    public ButtonType ButtonType { get; }

    public ButtonStyleType ButtonStyleType { get; }

    public bool Interactable { get; }

    public ILocalizedString? Text { get; }

    public ILocalizedString? UpperText { get; }

    public Sprite? Icon { get; }

    public Currency? Currency { get; }

    public Action? Action { get; }
}
