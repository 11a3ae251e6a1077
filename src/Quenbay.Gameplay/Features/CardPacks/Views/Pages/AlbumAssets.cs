using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The look of one album: its icon, the picture behind its pages and the colour of its paper.</summary>
public sealed record AlbumAssets(Sprite Icon, Sprite BackgroundSprite, Color CollectionColour);
