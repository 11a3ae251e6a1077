/*
 * Carries the chosen shop pack to CardPackInfoPopup, whose Open casts the request to this type to
 * read the pack.
 */
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Requests;

/// <summary>Asks to show what a shop pack can hold.</summary>
public sealed class CardPackInfoPopupRequest(ShopBuildingCardPackProperties cardPackProperties) : PopupRequest(typeof(CardPackInfoPopup))
{
    public ShopBuildingCardPackProperties CardPackProperties { get; } = cardPackProperties;
}
