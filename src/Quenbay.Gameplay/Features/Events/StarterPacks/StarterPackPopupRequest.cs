/*
 * Binds the popup to one starter pack event and reads that event's state at each validity check,
 * so a waiting request turns invalid once the offer ends.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>Offers the starter pack while its event runs.</summary>
public sealed class StarterPackPopupRequest(StarterPackEvent starterPackEvent) : PopupRequest(typeof(StarterPackPopup))
{
    public StarterPackEvent StarterPackEvent { get; } = starterPackEvent;

    public override bool IsValid => StarterPackEvent.State == EventState.Active;
}
