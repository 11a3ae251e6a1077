using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>One look of a button: its background and the style and size of its labels.</summary>
public sealed record ButtonStyleSettings(Sprite? ButtonImage, TextStyleType TextStyleType, FontSize FontSize);
