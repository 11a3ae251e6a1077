namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

public sealed partial class BuildingStickerPopup; // TODO(BuildingStickerPopup): build it
