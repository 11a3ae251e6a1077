using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Dyeing;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Offers the paint that a recolouring lacks: one entry per missing bucket, the full cost, and the step that applies it.</summary>
public sealed class MissingPaintPopupRequest(IReadOnlyList<DyeProperties> missingPaints, Currencies selectedCurrencies, Action onApply)
    : PopupRequest(typeof(MissingPaintBucketsPopup), dismissable: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public IReadOnlyList<DyeProperties> MissingPaints { get; } = missingPaints;

    public Currencies SelectedCurrencies { get; } = selectedCurrencies;

    public Action OnApply { get; } = onApply;
}
