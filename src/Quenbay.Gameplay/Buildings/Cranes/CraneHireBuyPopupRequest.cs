using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Builders;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>Offers to hire or buy a builder when none is free.</summary>
public sealed class CraneHireBuyPopupRequest(CraneHireBuyPopup.HireSuccessAction onSuccess, Action onCancel) : PopupRequest(typeof(CraneHireBuyPopup))
{
    /// <summary>Gets the hire cost that is still to be paid, or the invalid currency after a builder was bought.</summary>
    public CraneHireBuyPopup.HireSuccessAction OnSuccess { get; } = onSuccess;

    public Action OnCancel { get; } = onCancel;
}
