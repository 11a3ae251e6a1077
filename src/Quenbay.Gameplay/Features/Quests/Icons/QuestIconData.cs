using System.Numerics;
using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Features.Quests.Icons;

/// <summary>A quest's picture: a sprite, and maybe a smaller one laid on it, placed from the middle of the first.</summary>
public sealed record QuestIconData(Sprite MainSprite, Sprite? ChildSprite, Vector2 ChildSpritePosition, Vector2 ChildSpriteSize);
