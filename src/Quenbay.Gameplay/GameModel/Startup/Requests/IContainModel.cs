using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>A scene request that carries the model over to the next scene.</summary>
public interface IContainModel
{
    Model? Model { get; }
}
