using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>The baked pictures of one kind of tile: the thing itself, its shadow on the ground and the frames of its moving part.</summary>
public sealed record TileArt(Sprite Sprite, Sprite? Shadow, IReadOnlyList<Sprite> MovingPart)
{
    public const float FramesPerSecond = 10;

    public static TileArt Load(string name) => new(SpriteLibrary.Get(name), SpriteLibrary.Find($"{name}.shadow"), SpriteLibrary.Frames(name));
}
