using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.Hud.Stats;

/// <summary>A look of a city stats bar: the fill's sprite, the frame's sprite and the colour of the fill behind.</summary>
public sealed record ProgressBarSetting(Sprite SliderSprite, Sprite BackgroundSprite, Color BackgroundSliderColor);
