using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The picture and title of one purchasable pack of a currency.</summary>
public sealed record CurrencyPackSprite(Sprite Sprite, Vector2 SpriteSize, string TitleLocalizationKey);
