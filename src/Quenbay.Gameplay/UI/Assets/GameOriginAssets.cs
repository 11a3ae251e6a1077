using Quenbay.Engine.Audio;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The name, emblems and music of one island's style.</summary>
public sealed class GameOriginAssets(int number)
{
    public ILocalizedString LocalizationKey { get; } = Localization.Key($"origin_name_{number}");

    public Sprite BackIcon => Emblem("back");

    public Sprite FrameIcon => Emblem("frame");

    public Sprite BackgroundGradient => Emblem("background");

    public Sprite AlbumIcon => Emblem("album");

    public Sprite GameLogo => Emblem("logo");

    public Sprite CardIcon => Emblem("card");

    public AudioClip? IslandAudio { get; } = AudioClip.Find($"music_island{number}");

    private Sprite Emblem(string use) => SpriteLibrary.Get($"origins/island{number}.{use}");
}
