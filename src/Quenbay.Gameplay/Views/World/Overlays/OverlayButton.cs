/*
 * Builds a square icon button and forwards its clicks to a callback that Initialize can replace at
 * any time; Build has to run first, because it sets the button that Initialize writes to.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>One of the buttons of a <see cref="BuildingButtonsOverlay"/>.</summary>
public sealed class OverlayButton(string icon) : Component, ITemplated
{
    private VorrButton _buttonComponent = null!;
    private Action? _onClick;

    public Widget Build() => SquareButton(icon, null, OnClick, size: 120).Ref(out _buttonComponent);

    /// <summary>
    /// A null callback is allowed: the click then does nothing, even if the button is active.
    /// </summary>
    public void Initialize(bool active, Action? onClick) => (_buttonComponent.Interactable, _onClick) = (active, onClick);

    public void OnClick() => _onClick?.Invoke();
}
