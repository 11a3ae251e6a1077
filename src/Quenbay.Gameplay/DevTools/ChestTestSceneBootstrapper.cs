using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.DevTools;

/// <summary>Gives a stand-alone chest preview its sound, with the default settings.</summary>
public sealed class ChestTestSceneBootstrapper : Component
{
    protected override void OnStart() => AudioManager.Initialize(new Settings(new StorageDictionary()));
}
