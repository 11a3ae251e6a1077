namespace Quenbay.Engine.Input;

/// <summary>One finger on the screen, in pixels from the bottom left. The left mouse button is finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
