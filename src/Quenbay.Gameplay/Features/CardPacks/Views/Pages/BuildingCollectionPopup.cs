namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

public sealed partial class BuildingCollectionPopup; // TODO(BuildingCollectionPopup): build it
