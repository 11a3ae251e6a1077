using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>The frame of one daily deal. Buying does not refuse a bought deal, so the frame disables its buttons once it is bought.</summary>
public abstract partial class BaseDailyDealFrameView : BaseShopItemView
{
    private VorrText _titleLabel = null!;
    private SceneObject _purchasedCheckMark = null!;
    private Button _purchaseButton = null!;
    private bool _visible;

    protected DailyDeal? Deal { get; private set; }

    public override void SetVisible(bool visible)
    {
        _visible = visible;
        var active = visible && Deal is { IsValid: true };
        base.SetVisible(active);
        if (active)
        {
            UpdateVisuals();
        }
    }

    /// <summary>
    /// Shows or hides the frame again as its content last asked, for a deal that was bound anew or became valid since: a
    /// renewal while the tab is open, or a store that delivers the special deal's products after the tab was shown.
    /// </summary>
    public void RefreshVisibility() => SetVisible(_visible);

    public virtual void Deinitialize()
    {
        Deal?.DailyDealStateChangedEvent -= OnStateChanged;
        Deal = null;
    }

    public virtual void OnInfoButtonClicked()
    {
    }

    public void OnPurchaseClicked()
    {
        Deal?.Purchase();
        UpdateVisuals();
    }

    protected void BindFrame(VorrText titleLabel, SceneObject purchasedCheckMark, Button purchaseButton) =>
        (_titleLabel, _purchasedCheckMark, _purchaseButton) = (titleLabel, purchasedCheckMark, purchaseButton);

    protected void Initialize(DailyDeal deal)
    {
        Deal = deal;
        deal.DailyDealStateChangedEvent += OnStateChanged;
        UpdateVisuals();
    }

    protected virtual void UpdateVisuals()
    {
        if (Deal is not { } deal)
        {
            return;
        }

        _titleLabel.LocalizedString = deal.Name;
        _purchasedCheckMark.SetActive(deal.CurrentState == DailyDeal.State.Purchased);
        _purchaseButton.Interactable = deal.CurrentState == DailyDeal.State.Available;
    }

    protected override void OnDestroy() => Deinitialize();

    private void OnStateChanged(DailyDeal deal) => UpdateVisuals();
}
