using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>The picture and the name of one souvenir that a wonder makes.</summary>
public sealed record SouvenirAsset(SouvenirType SouvenirType, Sprite? Sprite, string LocalizationKey)
{
    public ILocalizedString LocalizedName => Localization.Key(LocalizationKey);

    /// <summary>The souvenir of a type; each has a baked icon and a name.</summary>
    public static SouvenirAsset Get(SouvenirType type)
    {
        var name = type.ToString().ToLowerInvariant();
        return new SouvenirAsset(type, SpriteLibrary.Get($"icons/souvenir_{name}"), $"souvenir_{name}");
    }
}
