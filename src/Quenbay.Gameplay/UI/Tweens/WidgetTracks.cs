using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Fades a group of widgets.</summary>
public sealed class CanvasGroupAlphaTweenerTrack(CanvasGroup target, float? from, float to)
    : FloatTrack<CanvasGroup>(target, from, to, c => c.Alpha, (c, value) => c.Alpha = value);

/// <summary>Switches whether a group of widgets takes input.</summary>
public sealed class CanvasGroupInteractableTweenerTrack(CanvasGroup target, bool? from, bool to)
    : FlagTrack<CanvasGroup>(target, from, to, c => c.Interactable, (c, value) => c.Interactable = value);

/// <summary>Fades an image.</summary>
public sealed class ImageAlphaTweenerTrack(Graphic target, float? from, float to)
    : FloatTrack<Graphic>(target, from, to, c => c.Color.A, (c, value) => c.Color = c.Color.WithAlpha(value));

/// <summary>Tints an image.</summary>
public sealed class ImageColorTweenerTrack(Graphic target, Color? from, Color to)
    : ColorTrack<Graphic>(target, from, to, c => c.Color, (c, value) => c.Color = value)
{
    public void SetToValue(Color color) => SetTarget(color);
}

/// <summary>Fills or empties an image.</summary>
public sealed class ImageFillTweenerTrack(Image target, float? from, float to)
    : FloatTrack<Image>(target, from, to, c => c.FillAmount, (c, value) => c.FillAmount = value);

/// <summary>Changes the sprite of an image when the track ends.</summary>
public sealed class ImageSpriteTweenerTrack(Image target, Sprite to) : SwitchTrack<Image, Sprite>(target, to, (c, value) => c.Sprite = value);

/// <summary>Fades a text.</summary>
public sealed class TextAlphaTweenerTrack(TextGraphic target, float? from, float to)
    : FloatTrack<TextGraphic>(target, from, to, c => c.Color.A, (c, value) => c.Color = c.Color.WithAlpha(value));

/// <summary>Tints a text.</summary>
public sealed class TextColorTweenerTrack(TextGraphic target, Color? from, Color to)
    : ColorTrack<TextGraphic>(target, from, to, c => c.Color, (c, value) => c.Color = value);

/// <summary>Fades an outline.</summary>
public sealed class OutlineAlphaTweenerTrack(Outline target, float? from, float to)
    : FloatTrack<Outline>(target, from, to, c => c.EffectColor.A, (c, value) => c.EffectColor = c.EffectColor.WithAlpha(value));

/// <summary>Tints an outline.</summary>
public sealed class OutlineColorTweenerTrack(Outline target, Color? from, Color to)
    : ColorTrack<Outline>(target, from, to, c => c.EffectColor, (c, value) => c.EffectColor = value);

/// <summary>Fades a shadow.</summary>
public sealed class ShadowAlphaTweenerTrack(Shadow target, float? from, float to)
    : FloatTrack<Shadow>(target, from, to, c => c.EffectColor.A, (c, value) => c.EffectColor = c.EffectColor.WithAlpha(value));

/// <summary>Tints a shadow.</summary>
public sealed class ShadowColorTweenerTrack(Shadow target, Color? from, Color to)
    : ColorTrack<Shadow>(target, from, to, c => c.EffectColor, (c, value) => c.EffectColor = value);

/// <summary>Changes the width that a widget asks for.</summary>
public sealed class LayoutElementPreferredWidthTweenerTrack(LayoutElement target, float? from, float to)
    : FloatTrack<LayoutElement>(target, from, to, c => c.PreferredWidth, (c, value) => c.PreferredWidth = value);

/// <summary>Changes the height that a widget asks for.</summary>
public sealed class LayoutElementPreferredHeightTweenerTrack(LayoutElement target, float? from, float to)
    : FloatTrack<LayoutElement>(target, from, to, c => c.PreferredHeight, (c, value) => c.PreferredHeight = value);
