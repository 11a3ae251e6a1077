/*
 * Builds three alternative buttons in one column under a shared upper label and shows the one that
 * matches the button type of the settings. Build has to run before SetButton, because it fills the
 * widget fields that SetButton uses unchecked. All three buttons call the same onClick, and
 * SetButton hands the owner the action that belongs to the current settings, as SpeedupPopup keeps
 * it until its cancel button is clicked.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>A place for a button that shows whichever form its <see cref="ButtonSettings"/> describe.</summary>
public sealed class GenericPopupButton
{
    private const ButtonStyleType Style = ButtonStyleType.Large_Rectangle_Green;

    private RectTransform _root = null!;
    private VorrText _upperLabel = null!;
    private VorrButton _buttonWithCurrency = null!;
    private CurrencyView _currencyView = null!;
    private VorrButton _buttonWithIcon = null!;
    private VorrText _buttonWithIconLabel = null!;
    private Image _icon = null!;
    private VorrButton _buttonWithoutIcon = null!;
    private VorrText _buttonWithoutIconLabel = null!;

    public RectTransform MaskTransform => _root;

    public Widget Build(Action onClick) =>
        Column(
            Label().Ref(out _upperLabel),
            Button(Style, onClick, CurrencyView.On(IconAndText(), out _currencyView)).Ref(out _buttonWithCurrency),
            Button(Style, onClick, IconAndText().Ref(out _icon).Ref(out _buttonWithIconLabel)).Ref(out _buttonWithIcon),
            Button(Style, onClick, Label().Ref(out _buttonWithoutIconLabel)).Ref(out _buttonWithoutIcon))
        .Gap(Space.Tiny)
        .Ref(out _root);

    /// <summary>
    /// Null settings hide the whole column and give back a null action, so a caller can pass an
    /// optional button straight through.
    /// </summary>
    public void SetButton(ButtonSettings? settings, out Action? action)
    {
        action = null;
        _root.Owner.SetActive(settings is not null);
        if (settings is null)
        {
            return;
        }

        // Each form is set on every call, so a reused popup drops the button of its previous
        // request.
        _buttonWithCurrency.Owner.SetActive(settings.ButtonType == ButtonType.Currency);
        _buttonWithIcon.Owner.SetActive(settings.ButtonType == ButtonType.TextWithIcon);
        _buttonWithoutIcon.Owner.SetActive(settings.ButtonType == ButtonType.TextOnly);
        switch (settings.ButtonType)
        {
            case ButtonType.TextOnly:
                settings.ApplyTo(_buttonWithoutIcon, _buttonWithoutIconLabel, _upperLabel, out action);
                break;
            case ButtonType.TextWithIcon:
                settings.ApplyTo(_buttonWithIcon, _buttonWithIconLabel, _upperLabel, _icon, out action);
                break;
            case ButtonType.Currency:
                settings.ApplyTo(_buttonWithCurrency, _currencyView, _upperLabel, out action);
                break;
            default:
                // Reached with all three buttons already inactive; the root stays active and the
                // action stays null.
                Log.Error($"Missing {nameof(ButtonType)} case for '{settings.ButtonType}' in {_root.Owner.Name}.");
                break;
        }
    }

    private static Widget IconAndText() => Row(Icon(92), Label()).Gap(Space.Small);
}
