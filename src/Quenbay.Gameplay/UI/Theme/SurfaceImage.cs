using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The stretchable background of a widget, as opposed to a picture on it.</summary>
public sealed class SurfaceImage : Image;
