namespace Quenbay.Gameplay.World.Input;

/// <summary>A feature's wish to have some input switched off. Equal requests count as one.</summary>
public sealed record InputDisableRequest(InputDisableRequestSource Source, InputHandlerFlags Flags)
{
    public override int GetHashCode() => (int)Flags ^ ((int)Source * 397);
}
