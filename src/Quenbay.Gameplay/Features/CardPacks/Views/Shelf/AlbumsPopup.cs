namespace Quenbay.Gameplay.Features.CardPacks.Views.Shelf;

public sealed partial class AlbumsPopup; // TODO(AlbumsPopup): build it
