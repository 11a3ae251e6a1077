namespace Quenbay.Gameplay.World.Input;

/// <summary>The kinds of input on the islands that can be switched off.</summary>
[Flags]
public enum InputHandlerFlags
{
    None = 0,
    IslandCamera = 1,
    IslandInput = 2,
    IslandOverlay = 4,
    Island = IslandCamera | IslandInput | IslandOverlay,
}
