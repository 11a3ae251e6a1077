namespace Quenbay.Gameplay.World.Input;

/// <summary>Takes a kind of input that can be switched off. It may be told the same thing twice in a row.</summary>
public interface IInputHandler
{
    InputHandlerFlags Flags { get; }

    void EnableInput();

    void DisableInput();
}
