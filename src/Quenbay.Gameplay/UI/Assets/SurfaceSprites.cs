using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>How the ground that a building needs is pictured. Ordinary land has no icon and a clear floor.</summary>
public sealed record SurfaceSprites(Sprite? Icon, Color FloorColor);
