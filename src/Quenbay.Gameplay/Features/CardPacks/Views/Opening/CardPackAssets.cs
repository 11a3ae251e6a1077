using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>The look of one kind of pack: the two colours of its foil and the picture printed on it.</summary>
public sealed record CardPackAssets(Color GradientColorRed, Color GradientColorGreen, string ContentIcon)
{
    public Sprite ContentTexture => SpriteLibrary.Get($"icons/{ContentIcon}");
}
