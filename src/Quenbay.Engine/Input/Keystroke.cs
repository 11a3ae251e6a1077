namespace Quenbay.Engine.Input;

/// <summary>One step of typing: either some text or an editing key.</summary>
public readonly record struct Keystroke(string? Text, Key Key);
