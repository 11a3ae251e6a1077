namespace Quenbay.Gameplay.Features.Shop.Views.Vip;

/// <summary>Sits on the sequence's stage and reports the end of its animation.</summary>
public sealed class VIPSequenceCamera : Component
{
    public event Action? VIPSequenceFinishedEvent;

    /// <summary>The animation calls this as it ends.</summary>
    public void OnVIPSequenceFinished() => VIPSequenceFinishedEvent?.Invoke();
}
