namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

public sealed partial class CardPackInfoPopup; // TODO(CardPackInfoPopup): build it
