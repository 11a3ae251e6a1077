/*
 * Swaps one image between two sprites that Build loads once, so that Toggle needs no further
 * lookup; Build must come first, and it leaves the lamp lit until the first Toggle.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>A lamp of the wheel's rim, lit or dark.</summary>
public sealed class WheelOfFortuneLamp : Component, ITemplated
{
    private Image _image = null!;
    private Sprite _onSprite = null!;
    private Sprite _offSprite = null!;

    public Widget Build()
    {
        (_onSprite, _offSprite) = (SpriteLibrary.Get("wheels/lamp_on"), SpriteLibrary.Get("wheels/lamp_off"));
        return Picture(_onSprite, 48, 48).Ref(out _image);
    }

    public void Toggle(bool on) => _image.Sprite = on ? _onSprite : _offSprite;
}
