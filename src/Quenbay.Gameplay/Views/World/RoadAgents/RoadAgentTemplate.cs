namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>How one walker kind is drawn and how fast it goes.</summary>
/// <param name="Sprites">Its pictures by heading.</param>
/// <param name="Speed">In tiles a second of game time.</param>
/// <param name="FramesPerSecond">Of its animation, for kinds that have one.</param>
public sealed record RoadAgentTemplate(DirectionalSprites Sprites, float Speed, float FramesPerSecond = 0);
