/*
 * Lists the paints a recolouring lacks, one buyable row each, and swaps the try-again button for
 * the apply button when the last one is bought. Open copies the missing dyes from the request and
 * builds the rows; each row reports its purchase through PaintBoughtEvent, and OnPaintBought
 * strikes that dye off the remaining list. Closed detaches and destroys the rows, so every opening
 * starts with fresh ones.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>Sells the paint that a recolouring lacks, and lets the player apply it once every missing bucket is bought.</summary>
public sealed class MissingPaintBucketsPopup : Popup
{
    private static readonly Template<PaintBucketMissingItemView> _paintBuyTemplate = TemplateOf<PaintBucketMissingItemView>();

    private readonly List<PaintBucketMissingItemView> _missingPaintViews = [];
    /// <summary>
    /// Shrinks as paints are bought; the apply button appears when a purchase empties it.
    /// </summary>
    private readonly List<DyeProperties> _remainingMissingDyes = [];
    private RectTransform _paintInstantiateParent = null!;
    private SceneObject _tryAgainButton = null!;
    private SceneObject _applyButton = null!;
    private Currencies _currentSelectedCurrencies = new();
    private GameState _gameState = null!;
    private Action? _onApply;

    public override string AnalyticsScreenName => ScreenView.MissingDye;

    public IReadOnlyList<DyeProperties> RemainingMissingDyes => _remainingMissingDyes;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _gameState = model.Game!.GameState;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var missing = (MissingPaintPopupRequest)request;
        _remainingMissingDyes.Clear();
        // Copies the dyes, so striking off bought ones does not change the list held by the
        // request.
        _remainingMissingDyes.AddRange(missing.MissingPaints);
        (_currentSelectedCurrencies, _onApply) = (missing.SelectedCurrencies, missing.OnApply);
        _tryAgainButton.SetActive(true);
        _applyButton.SetActive(false);
        // Comes last, since the rows are made from the remaining dyes and the currencies stored
        // above.
        CreateMissingPaintViews();
    }

    public void OnPaintBought(DyeProperties dye)
    {
        _remainingMissingDyes.Remove(dye);
        if (_remainingMissingDyes.Count == 0)
        {
            _tryAgainButton.SetActive(false);
            _applyButton.SetActive(true);
        }
    }

    /// <summary>Leaves the recolouring unapplied; the dye popup stays open.</summary>
    public void OnTryAgainClicked() => OnCloseClicked();

    public void OnApplyClicked()
    {
        // The callback is taken out and cleared before closing, so a second click finds null and
        // cannot apply twice. It runs after OnCloseClicked, from the local copy.
        var apply = _onApply;
        _onApply = null;
        OnCloseClicked();
        apply?.Invoke();
    }

    protected override void Closed()
    {
        foreach (var view in _missingPaintViews)
        {
            // Unsubscribed before the row is destroyed, so no row of this opening can report to a
            // later one.
            view.PaintBoughtEvent -= OnPaintBought;
            view.Owner.Destroy();
        }

        _missingPaintViews.Clear();
        base.Closed();
    }

    protected override Widget Build() =>
        Dialog("missing_paint_title", width: 1300, closable: false, content: Column(
            Paragraph("missing_paint_body"),
            Column().Gap(Space.Small).Fill().Ref(out _paintInstantiateParent),
            Row(
                RedButton("missing_paint_try_again", OnTryAgainClicked).Ref(out _tryAgainButton),
                GreenButton("missing_paint_apply", OnApplyClicked).Ref(out _applyButton))));

    // Each row sells enough whole packs for the recolouring's full need of its paint.
    private void CreateMissingPaintViews()
    {
        foreach (var dye in _remainingMissingDyes)
        {
            var view = _paintBuyTemplate.Instantiate(_paintInstantiateParent);
            var need = _currentSelectedCurrencies.GetValue(dye.BaseKey);
            // Integer division rounded up to whole packs: a need of 7 with packs of 5 gives (7 +
            // 4) / 5 = 2 packs, and a need of 10 gives 14 / 5 = 2 as well. PurchaseAmount must be
            // above zero, or the division throws.
            view.Initialize(_gameState, dye, (need + dye.PurchaseAmount - 1) / dye.PurchaseAmount);
            view.PaintBoughtEvent += OnPaintBought;
            _missingPaintViews.Add(view);
        }
    }
}
