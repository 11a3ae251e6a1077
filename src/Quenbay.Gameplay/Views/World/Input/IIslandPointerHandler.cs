using Quenbay.Engine.Input;

namespace Quenbay.Gameplay.Views.World.Input;

/// <summary>Is offered the touches that land on the islands; each operation answers whether it took the event.</summary>
public interface IIslandPointerHandler
{
    IslandPointerHandlerPriority Priority { get; }

    /// <summary>Whether it is still asked while the islands' input is switched off.</summary>
    bool AllowWhileBlocked { get; }

    bool HandlePointerClick(PointerEventData eventData);

    bool HandlePointerDown(PointerEventData eventData);

    bool HandlePointerUp(PointerEventData eventData);

    bool HandleDrag(PointerEventData eventData);
}
