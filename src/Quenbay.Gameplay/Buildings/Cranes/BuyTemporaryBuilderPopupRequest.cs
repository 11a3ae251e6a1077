using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Builders;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>Offers to hire a temporary builder.</summary>
public sealed class BuyTemporaryBuilderPopupRequest(BuyTemporaryBuilderPopup.HireSuccessAction onSuccess) : PopupRequest(typeof(BuyTemporaryBuilderPopup))
{
    /// <summary>Gets the hire cost that is still to be paid.</summary>
    public BuyTemporaryBuilderPopup.HireSuccessAction OnSuccess { get; } = onSuccess;
}
