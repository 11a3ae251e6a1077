using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.StandIns.Store;

/// <summary>Stands in for an app store. It sells the shipped price points, says that it is a test, and takes no money.</summary>
public sealed class TestStore : IPurchaseService
{
    private readonly TestStoreLedger _ledger = new();
    private readonly List<ServiceProduct> _deferred = [];
    private List<ServiceProduct> _products = [];
    private IPurchaseListener? _listener;
    private bool _isSelling;

    public TestStoreAnswer Answer { get; set; }

    /// <summary>While set, the store fails to start for this reason.</summary>
    public ServiceStartFailure? StartFailure { get; set; }

    /// <summary>While set, purchases are reported with a receipt that the store never issued.</summary>
    public bool ForgesReceipts { get; set; }

    /// <summary>While set, confirmations are lost on their way to the store.</summary>
    public bool LosesConfirmations { get; set; }

    public int UnconfirmedCount => _ledger.Unconfirmed.Count;

    public void Initialize(IReadOnlyDictionary<string, ServiceProductType> products, IPurchaseListener listener)
    {
        _listener = listener;
        var priceList = new PricePointList(Resources.LoadText(PricePointList.ShippedResource) ?? "");
        _products = priceList.Entries
            .Select(entry => new StoreProduct(entry))
            .Where(product => products.ContainsKey(product.Identifier))
            .Select(product => Describe(product, products[product.Identifier]));
        Application.Post(() => Start(listener));
    }

    public void InitiatePurchase(string productIdentifier) => Application.Post(() => Offer(productIdentifier));

    public bool VerifyReceipt(ServiceTransaction transaction) => _ledger.Contains(transaction);

    public void ConfirmPendingPurchase(ServiceTransaction transaction)
    {
        if (!LosesConfirmations)
        {
            _ledger.Confirm(transaction.TransactionId);
        }
    }

    public void ApproveDeferredPurchases()
    {
        _deferred.ForEach(product => Application.Post(() => Sell(product)));
        _deferred.Clear();
    }

    private ServiceProduct Describe(StoreProduct product, ServiceProductType type)
    {
        var price = string.Create(CultureInfo.InvariantCulture, $"${product.DollarPrice:0.00}");
        var isSubscribed = type == ServiceProductType.Subscription && (AppSettings.Current.TestStoreVip || _ledger.HasSold(product.Identifier));
        return new ServiceProduct(product.Identifier, type, product.Description, product.Description, product.DollarPrice, price, "USD", isSubscribed);
    }

    private void Start(IPurchaseListener listener)
    {
        if (StartFailure is not null || _products.Count == 0)
        {
            listener.OnInitializeFailed(StartFailure ?? ServiceStartFailure.NoProductsAvailable, null);
            return;
        }

        listener.OnInitialized(_products);
        _ledger.Unconfirmed.ForEach(Report);
    }

    private void Offer(string productIdentifier)
    {
        if (_isSelling)
        {
            Fail(productIdentifier, ServicePurchaseFailure.ExistingPurchasePending);
        }
        else if (_products.Find(product => product.Identifier == productIdentifier) is not { } product)
        {
            Fail(productIdentifier, ServicePurchaseFailure.ProductUnavailable);
        }
        else
        {
            Conclude(product, Answer);
        }
    }

    private void Conclude(ServiceProduct product, TestStoreAnswer answer)
    {
        _isSelling = answer == TestStoreAnswer.Ask;
        switch (answer)
        {
            case TestStoreAnswer.Ask:
                ShowSheet(product);
                break;
            case TestStoreAnswer.Approve:
                Sell(product);
                break;
            case TestStoreAnswer.Cancel:
                Fail(product.Identifier, ServicePurchaseFailure.UserCancelled);
                break;
            case TestStoreAnswer.Decline:
                Fail(product.Identifier, ServicePurchaseFailure.PaymentDeclined);
                break;
            case TestStoreAnswer.Defer:
                _deferred.Add(product);
                _listener?.OnPurchaseDeferred(product.Identifier);
                break;
        }
    }

    private void ShowSheet(ServiceProduct product) =>
        SystemOverlay.ShowDialog(
            Localization.Key("test_store_title").Translate(),
            $"{product.Title}: {product.FormattedPrice}\n{Localization.Key("test_store_notice").Translate()}",
            new DialogChoice(Localization.Key("cancel").Translate(), () => Conclude(product, TestStoreAnswer.Cancel), Tone.Red) { IsCancel = true },
            new DialogChoice(Localization.Key("buy").Translate(), () => Conclude(product, TestStoreAnswer.Approve)));

    private void Sell(ServiceProduct product)
    {
        if (_ledger.Sell(product) is { } transaction)
        {
            Report(ForgesReceipts ? transaction with { Receipt = "forged" } : transaction);
        }
        else
        {
            Fail(product.Identifier, ServicePurchaseFailure.PurchasingUnavailable);
        }
    }

    private void Report(ServiceTransaction transaction)
    {
        if (_listener?.OnPurchased(transaction) == TransactionAnswer.Complete)
        {
            ConfirmPendingPurchase(transaction);
        }
    }

    private void Fail(string productIdentifier, ServicePurchaseFailure reason) => _listener?.OnPurchaseFailed(productIdentifier, reason, null);
}
