namespace Quenbay.Gameplay.UI.Core;

/// <summary>A component that an <see cref="ObjectPool{T}"/> reuses.</summary>
public interface IObjectPoolElement
{
    /// <summary>Called each time the element goes back to the pool.</summary>
    void Deinitialize();
}
