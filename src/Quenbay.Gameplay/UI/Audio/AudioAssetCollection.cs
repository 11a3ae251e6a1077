using Quenbay.Engine.Audio;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>The sound of each effect, shipped under the effect's name in lower case.</summary>
public sealed class AudioAssetCollection : AssetCollection<Clip, AudioClip?, AudioAssetCollection>
{
    protected override IEnumerable<(Clip, AudioClip?)> Assets =>
        Enum.GetValues<Clip>().Select(clip => (clip, AudioClip.Find(clip.ToString().ToLowerInvariant())));
}
