/*
 * Stores what a button shows and does, and later writes it onto the button's views. The
 * constructor fixes the form, and each ApplyTo overload accepts one form, so callers choose the
 * overload that matches ButtonType. All overloads go through TryApplyTo, which does the shared
 * work and hands back the click action for the caller to hook up.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Money;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Describes one button of a general popup: a text, a text with an icon, or a price.</summary>
public sealed class ButtonSettings
{
    /// <summary>
    /// The icon decides the form: with null the settings are TextOnly and fit the overload without
    /// an image, with a sprite they are TextWithIcon.
    /// </summary>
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

    public void ApplyTo(VorrButton button, VorrText text, VorrText upperText, out Action? action)
    {
        if (TryApplyTo(ButtonType.TextOnly, button, text, upperText, out action))
        {
            text.LocalizedString = Text;
        }
    }

    public void ApplyTo(VorrButton button, VorrText text, VorrText upperText, Image iconImage, out Action? action)
    {
        if (TryApplyTo(ButtonType.TextWithIcon, button, text, upperText, out action))
        {
            text.LocalizedString = Text;
            iconImage.Owner.SetActive(Icon is not null);
            iconImage.Sprite = Icon;
        }
    }

    public void ApplyTo(VorrButton button, CurrencyView currencyView, VorrText upperText, out Action? action)
    {
        if (TryApplyTo(ButtonType.Currency, button, currencyView, upperText, out action) && Currency is { } price)
        {
            // Runs after the style set in TryApplyTo, so an interactable button takes its style
            // from the price, not from ButtonStyleType.
            button.ApplyStyle(Interactable ? price.ToLargeRectangleButtonStyleType() : button.UninteractableStyleType);
            currencyView.Initialize(price);
        }
    }

    /// <summary>
    /// Returns false when the settings have another form than the caller's views. An error is then
    /// logged and the content, upper text and interactable state stay untouched.
    /// </summary>
    private bool TryApplyTo(ButtonType form, VorrButton button, Component content, VorrText upperText, out Action? action)
    {
        button.SetInteractableStyle(ButtonStyleType);
        // Assigned before the form check because an out parameter needs a value on both return
        // paths; the caller gets the action even after a mismatch.
        action = Action;
        if (ButtonType != form)
        {
            Log.Error($"Cannot apply {nameof(ButtonSettings)} of {nameof(ButtonType)} '{ButtonType}' to {content.Owner.Name}.");
            return false;
        }

        button.Interactable = Interactable;
        upperText.ShowIfAny(UpperText);
        return true;
    }
}
