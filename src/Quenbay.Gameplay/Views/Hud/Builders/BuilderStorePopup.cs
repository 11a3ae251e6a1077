using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>A popup that sells permanent builders and is locked while the store is at work.</summary>
public abstract class BuilderStorePopup : ToggleableInteractionPopup
{
    private GameStats _gameStats = null!;
    private PurchaseHandler _purchaseHandler = null!;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _gameStats = model.Game!.GameStats;
        _purchaseHandler = viewModel.PurchaseHandler;
    }

    /// <param name="headerKey">A plural text that takes the number of builders.</param>
    protected void ShowProduct(VorrStoreProduct product, string headerKey, VorrText header, VorrText price)
    {
        header.LocalizedString = Localization.Counted(headerKey, product.Currencies.GetValue(CurrencyType.Crane));
        price.LocalizedString = Localization.Literal(product.FormattedPrice);
        _gameStats.IAPViewed();
    }

    protected void Buy(VorrStoreProduct? product, Action onCollected)
    {
        if (product is null)
        {
            return;
        }

        var request = Request;
        Interactable = false;
        _purchaseHandler.InitiatePurchase(product, _ => IfStillShowing(onCollected), () => IfStillShowing(() => Interactable = true));

        void IfStillShowing(Action action)
        {
            if (Request == request && !IsClosing)
            {
                action();
            }
        }
    }

    // A deferred payment neither succeeds nor fails, and must not leave the player locked in.
    protected override void OnFocusChanged()
    {
        if (IsInFocus)
        {
            Interactable = true;
        }
    }
}
