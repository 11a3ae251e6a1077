using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A pin with a picture in it, which can be tapped.</summary>
public class ButtonGridTileIcon(string icon, bool isAlert = false) : ButtonGridTileIconBase
{
    public void Initialize(Action onClicked) => Clicked = onClicked;

    protected override Widget BuildContent() => Floating(Tappable(Bubble(BuildPicture(), isAlert).Named(icon)));

    protected virtual Widget BuildPicture() => Icon(icon, BubbleIconSize);
}
