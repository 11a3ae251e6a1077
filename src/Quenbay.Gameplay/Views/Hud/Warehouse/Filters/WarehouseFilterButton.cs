/*
 * Draws the two looks of a filter toggle and passes clicks to the given action. It does not flip
 * itself on a click: the owning toggle calls UpdateState once the filter has changed.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

/// <summary>The look of a filter toggle: raised and plain when off, pressed in and ticked when on.</summary>
public sealed class WarehouseFilterButton(string icon, Action onClick) : Component, ITemplated
{
    private const float Size = 104;

    private readonly ButtonStyleType _selectedButtonStyleType = ButtonStyleType.WarehouseToggleDown;
    private readonly ButtonStyleType _deselectedButtonStyleType = ButtonStyleType.WarehouseToggleUp;
    private readonly Color _selectedIconColor = Color.White;
    private readonly Color _deselectedIconColor = Color.White.WithAlpha(0.75f);
    private VorrButton _button = null!;
    private SceneObject _checkmark = null!;
    private SceneObject _offsetTop = null!;
    private SceneObject _offsetBottom = null!;
    private Image _icon = null!;

    /// <summary>
    /// Both gaps and the tick are created here, and the first UpdateState decides which of them
    /// show, so it must follow before the button is seen.
    /// </summary>
    public Widget Build() =>
        Stack(
            Button(_deselectedButtonStyleType, onClick,
                Gap(6).Ref(out _offsetTop),
                Icon(icon, 68).Ref(out _icon),
                Gap(6).Ref(out _offsetBottom))
                .Named(icon).Set<Engine.UI.Layout.LayoutGroup>(group => group.Padding = new(Space.Small, Space.Small, Space.Tiny, Space.Small))
                .Size(Size).MinWidth(Size).MinHeight(Size).Ref(out _button),
            Glyph(Skin.Check, 46).On(TextAnchor.UpperRight, 4, 4).Ref(out _checkmark))
        .Size(Size);

    /// <summary>
    /// Sets each part from the flag alone, so repeated calls with the same value give the same
    /// look.
    /// </summary>
    public void UpdateState(bool isSelected)
    {
        _button.SetInteractableStyle(isSelected ? _selectedButtonStyleType : _deselectedButtonStyleType);
        _icon.Color = isSelected ? _selectedIconColor : _deselectedIconColor;
        _checkmark.SetActive(isSelected);
        // One gap of 6 is active at a time, above the icon when on and below it when off. The icon
        // therefore shifts while the space taken by the gaps stays the same.
        _offsetTop.SetActive(isSelected);
        _offsetBottom.SetActive(!isSelected);
    }
}
