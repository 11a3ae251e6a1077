using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Requests;

/// <summary>Asks for the shelf of albums.</summary>
public sealed class AlbumsPopupRequest() : PopupRequest(typeof(AlbumsPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All);
