/*
 * Collects the content of a general message popup through setters that return the request itself,
 * so calls can be chained before it goes to PopupManager. Title, subtitle and icon settings come
 * from the base class, the body, buttons and text styles are kept here. The setters only store
 * values and open nothing. Calling one again replaces what it stored before, including optional
 * values left out the second time.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>A message with up to two buttons and a picture.</summary>
public sealed class GenericPopupRequest(string analyticsScreenName)
    : IconPopupRequest<GenericPopupRequest>(typeof(GenericPopup), analyticsScreenName)
{
    private const ButtonStyleType Green = ButtonStyleType.Large_Rectangle_Green;
    private const ButtonStyleType Red = ButtonStyleType.Large_Rectangle_Red;

    public ILocalizedString? Body { get; set; }

    public TextStyleType? TitleTextStyle { get; set; }

    public TextStyleType? SubtitleTextStyle { get; set; }

    public TextStyleType? BodyTextStyle { get; set; }

    /// <summary>
    /// Null until one of the green setters runs; text and price share this one slot, so the last
    /// call wins.
    /// </summary>
    public ButtonSettings? GreenButton { get; set; }

    public ButtonSettings? RedButton { get; set; }

    public Action? CloseAction { get; set; }

    public float? WindowMaxWidth { get; set; }

    /// <summary>
    /// Leaving out the action clears a CloseAction set earlier.
    /// </summary>
    public GenericPopupRequest SetDismissable(bool dismissable, Action? action = null)
    {
        (Dismissable, CloseAction) = (dismissable, action);
        return this;
    }

    /// <summary>
    /// Writes all three texts, so a call without a subtitle resets an earlier one to null.
    /// </summary>
    public GenericPopupRequest SetTexts(ILocalizedString? title, ILocalizedString? body, ILocalizedString? subtitle = null)
    {
        (Title, Body, Subtitle) = (title, body, subtitle);
        return this;
    }

    /// <summary>
    /// Styles left out go back to null as well: setting the title style in one call and the body
    /// style in the next keeps just the body style.
    /// </summary>
    public GenericPopupRequest SetTextstyles(TextStyleType? title = null, TextStyleType? body = null, TextStyleType? subtitle = null)
    {
        (TitleTextStyle, BodyTextStyle, SubtitleTextStyle) = (title, body, subtitle);
        return this;
    }

    public GenericPopupRequest SetGreenButton(
        ILocalizedString text,
        ILocalizedString? upperText = null,
        Action? action = null,
        Sprite? icon = null,
        bool interactable = true,
        ButtonStyleType buttonStyleType = Green)
    {
        // The icon settles the button's form in ButtonSettings: without one it becomes TextOnly,
        // with one TextWithIcon.
        GreenButton = new ButtonSettings(buttonStyleType, interactable, text, upperText, icon, action);
        return this;
    }

    /// <summary>
    /// Makes a button of the Currency form, which has no icon parameter. When it is applied while
    /// interactable, the price chooses the final style over the one passed here.
    /// </summary>
    public GenericPopupRequest SetGreenButton(
        Currency currency, ILocalizedString? upperText = null, Action? action = null, bool interactable = true, ButtonStyleType buttonStyleType = Green)
    {
        GreenButton = new ButtonSettings(buttonStyleType, interactable, currency, upperText, action);
        return this;
    }

    /// <summary>
    /// The arguments are named because upperText comes second in SetGreenButton. It is left null
    /// here, and the button stays interactable.
    /// </summary>
    public GenericPopupRequest SetGreenOkButton(Action? action = null, Sprite? icon = null, ButtonStyleType buttonStyleType = Green) =>
        SetGreenButton(Localization.Key("ok"), action: action, icon: icon, buttonStyleType: buttonStyleType);

    public GenericPopupRequest SetRedButton(
        ILocalizedString text,
        ILocalizedString? upperText = null,
        Action? action = null,
        Sprite? icon = null,
        bool interactable = true,
        ButtonStyleType buttonStyleType = Red)
    {
        RedButton = new ButtonSettings(buttonStyleType, interactable, text, upperText, icon, action);
        return this;
    }

    /// <summary>
    /// Chosen over the text overload by the type of the first argument; it fills the same RedButton
    /// slot, so a cancel button set before is replaced.
    /// </summary>
    public GenericPopupRequest SetRedButton(
        Currency currency, ILocalizedString? upperText = null, Action? action = null, bool interactable = true, ButtonStyleType buttonStyleType = Red)
    {
        RedButton = new ButtonSettings(buttonStyleType, interactable, currency, upperText, action);
        return this;
    }

    public GenericPopupRequest SetRedCancelButton(Action? action = null, Sprite? icon = null, ButtonStyleType buttonStyleType = Red) =>
        SetRedButton(Localization.Key("cancel"), action: action, icon: icon, buttonStyleType: buttonStyleType);

    /// <summary>Shows a bucket of the paint.</summary>
    public GenericPopupRequest SetIcon(DyeProperties dyeProperties, Sprite? smallIcon = null, bool showBackground = true)
    {
        // Builds new settings rather than changing the present ones, so nothing from an earlier
        // icon carries over.
        IconSettings = new IconSettings { DyeProperties = dyeProperties, SmallIcon = smallIcon, ShowBackground = showBackground };
        return this;
    }

    public GenericPopupRequest SetWindowMaxWidth(float width)
    {
        // Stored as given, without a range check; the property stays null when this is never
        // called.
        WindowMaxWidth = width;
        return this;
    }
}
