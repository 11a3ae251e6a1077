/*
 * Shows a caller-supplied sprite in a floating pin. BuildContent fills both image fields, so it
 * must have run before Initialize, which sets the picture and whether the balloon catches taps.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A pin with any picture in it.</summary>
public sealed class BalloonWithImageGridTileIcon : GridTileIcon
{
    private Image _balloon = null!;
    private Image _icon = null!;

    public void Initialize(Sprite icon, bool interactable) => (_icon.Sprite, _balloon.RaycastTarget) = (icon, interactable);

    protected override Widget BuildContent() => Floating(Bubble(Icon(BubbleIconSize).Ref(out _icon)).Ref(out _balloon));
}
