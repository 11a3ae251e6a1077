/*
 * Gives tile icons one tap path: Tappable wires a widget to OnClicked, which calls the overridable
 * OnClick.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A tile icon that can be tapped.</summary>
public abstract class ButtonGridTileIconBase : GridTileIcon
{
    protected Action? Clicked { get; set; }

    public void OnClicked() => OnClick();

    protected virtual void OnClick()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        Clicked?.Invoke();
    }

    /// <summary>
    /// OnClick already plays the click clip, so the button's own sound is cleared to avoid hearing
    /// two.
    /// </summary>
    protected Widget Tappable(Widget widget) => widget.OnClick(OnClicked).Set<VorrButton>(button => button.ClickSound = null);
}
