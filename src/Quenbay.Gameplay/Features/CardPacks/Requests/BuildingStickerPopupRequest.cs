/*
 * Carries a building's properties to the sticker popup, with the placed building itself when there
 * is one; without properties the request is not valid.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Stickers;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Requests;

/// <summary>Asks for the detail page of a building's card.</summary>
public sealed class BuildingStickerPopupRequest(BuildingProperties? buildingProperties)
    : PopupRequest(typeof(BuildingStickerPopup))
{
    public BuildingStickerPopupRequest(Building building)
        : this(building.BuildingProperties) => Building = building;

    public BuildingProperties? BuildingProperties { get; } = buildingProperties;

    /// <summary>
    /// Null when the request was made from properties alone.
    /// </summary>
    public Building? Building { get; }

    public override bool IsValid => BuildingProperties is not null;
}
