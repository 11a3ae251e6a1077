using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Grids;

/// <summary>Anything that can stand on an <see cref="IsometricGrid"/>.</summary>
public interface IGridObject : IStorable
{
    event Action<IGridObject>? MovedEvent;

    event Action<IGridObject>? FlippedEvent;

    IslandId IslandId { get; }

    GridArea Area { get; }

    bool IsFlipped { get; }

    /// <summary>The grounds that it may stand on.</summary>
    SurfaceType SurfaceType { get; }

    string UniqueIdentifier { get; }

    string BaseKey { get; }

    void RefreshUniqueIdentifier();
}
