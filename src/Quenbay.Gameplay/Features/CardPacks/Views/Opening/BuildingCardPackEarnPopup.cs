namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

public sealed partial class BuildingCardPackEarnPopup; // TODO(BuildingCardPackEarnPopup): build it
