using Quenbay.Engine.Audio;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>
/// The sound of each effect, shipped under the effect's name in lower case. An effect whose file is missing has no entry, so
/// that asking for it is reported rather than passed over in silence.
/// </summary>
public sealed class AudioAssetCollection : AssetCollection<Clip, AudioClip?, AudioAssetCollection>
{
    protected override IEnumerable<(Clip, AudioClip?)> Assets =>
        Enum.GetValues<Clip>().Select(clip => (clip, AudioClip.Find(clip.ToString().ToLowerInvariant()))).Where(entry => entry.Item2 is not null);
}
