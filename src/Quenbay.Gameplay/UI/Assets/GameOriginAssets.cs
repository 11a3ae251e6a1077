using Quenbay.Engine.Audio;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The name, emblem and music of one island's style. One emblem serves cards, albums and the logo.</summary>
public sealed class GameOriginAssets(int number)
{
    public ILocalizedString LocalizationKey { get; } = Localization.Key($"origin_name_{number}");

    public Sprite Icon { get; } = SpriteLibrary.Get($"icons/island{number}");

    public Sprite BackgroundGradient { get; } = SpriteLibrary.Get($"tiles/sky{number}");

    public AudioClip? IslandAudio { get; } = AudioClip.Find($"music_island{number}");
}
