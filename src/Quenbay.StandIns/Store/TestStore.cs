using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.StandIns.Store;

/// <summary>Stands in for an app store. It sells the shipped price points, says that it is a test, and takes no money.</summary>
public sealed class TestStore : IPurchaseService
{
    private const string OriginalSuffix = "_original";

    private readonly TestStoreLedger _ledger = new();
    private readonly Dictionary<string, ILocalizedString> _titles = [];
    private List<ServiceProduct> _products = [];
    private IPurchaseListener? _listener;
    private Action? _delayedStart;
    private bool _isSelling;
    private bool _hasStarted;

    public TestStoreAnswer Answer { get; set; }

    /// <summary>While set, the store fails to start for this reason.</summary>
    public ServiceStartFailure? StartFailure { get; set; }

    /// <summary>
    /// While set, the store starts only when <see cref="FinishStarting"/> is called, as one whose answer comes after the game is
    /// built does.
    /// </summary>
    public bool StartsLate { get; set; }

    /// <summary>While set, purchases are reported with a receipt that the store never issued.</summary>
    public bool ForgesReceipts { get; set; }

    /// <summary>While set, confirmations are lost on their way to the store.</summary>
    public bool LosesConfirmations { get; set; }

    public int UnconfirmedCount => _ledger.Unconfirmed.Count;

    public void Initialize(IReadOnlyDictionary<string, ServiceProductType> products, IPurchaseListener listener)
    {
        _listener = listener;
        _hasStarted = false;
        Localization.CurrentCultureChangedEvent -= OnCultureChanged;
        Localization.CurrentCultureChangedEvent += OnCultureChanged;
        var priceList = new PricePointList(Resources.LoadText(PricePointList.ShippedResource) ?? "");
        foreach (var entry in priceList.Entries.Select(entry => new VorrStoreProduct(entry)))
        {
            _titles[entry.Identifier] = Title(entry);
        }

        _products = priceList.Entries
            .Select(entry => new StoreProduct(entry))
            .Where(product => products.ContainsKey(product.Identifier))
            .Select(product => Describe(product, products[product.Identifier]));
        if (StartsLate)
        {
            _delayedStart = () => Start(listener);
        }
        else
        {
            Application.Post(() => Start(listener));
        }
    }

    /// <summary>Starts a store that <see cref="StartsLate"/> held back.</summary>
    public void FinishStarting()
    {
        var start = _delayedStart;
        _delayedStart = null;
        start?.Invoke();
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

    /// <summary>
    /// Approves every purchase that waits for approval, as the person asked would: they are then reported as bought. Those still
    /// waiting when the game starts are approved then, so a purchase sent for approval is never left waiting for good.
    /// </summary>
    public void ApproveDeferredPurchases() => _ledger.ApproveAll().ForEach(transaction => Application.Post(() => Report(transaction)));

    /// <summary>
    /// A store sells in dollars here, and writes its prices as a store does: in the player's language, as the game writes its own
    /// numbers ("$1.99" in English, "1,99 $" in German).
    /// </summary>
    private static string DollarPrice(decimal price)
    {
        var format = (NumberFormatInfo)Localization.CurrentCulture.Info.NumberFormat.Clone();
        format.CurrencySymbol = "$";
        return price.ToString("C2", format);
    }

    // The prices are written in the language of the moment at which the store answers.
    private void WritePrices() =>
        _products = [.. _products.Select(product => product with { FormattedPrice = DollarPrice(product.Price) })];

    // As a store whose texts follow the player's language would, it describes its products anew in the new one.
    private void OnCultureChanged(Localization.Culture culture) => Application.Post(() =>
    {
        if (_hasStarted && _listener is { } listener)
        {
            WritePrices();
            listener.OnProductsChanged(_products);
        }
    });

    // The price text is written as the store answers, by WritePrices.
    private ServiceProduct Describe(StoreProduct product, ServiceProductType type)
    {
        var isSubscribed = type == ServiceProductType.Subscription && (AppSettings.Current.TestStoreVip || _ledger.HasSold(product.Identifier));
        return new ServiceProduct(product.Identifier, type, product.Description, product.Description, product.DollarPrice, null, "USD", isSubscribed);
    }

    private void Start(IPurchaseListener listener)
    {
        if (StartFailure is not null || _products.Count == 0)
        {
            listener.OnInitializeFailed(StartFailure ?? ServiceStartFailure.NoProductsAvailable, null);
            return;
        }

        WritePrices();
        _hasStarted = true;
        listener.OnInitialized(_products);
        _ledger.ApproveAll();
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
            case TestStoreAnswer.Defer when _ledger.Defer(product):
                _listener?.OnPurchaseDeferred(product.Identifier);
                break;
            case TestStoreAnswer.Defer:
                Fail(product.Identifier, ServicePurchaseFailure.PurchasingUnavailable);
                break;
        }
    }

    private void ShowSheet(ServiceProduct product) =>
        SystemOverlay.ShowSheet(
            Localization.Key("test_store_title").Translate(),
            $"{ShownTitle(product)}: {product.FormattedPrice}\n{Localization.Key("test_store_notice").Translate()}",
            new DialogChoice(Localization.Key("cancel").Translate(), () => Conclude(product, TestStoreAnswer.Cancel), Tone.Red) { IsCancel = true },
            new DialogChoice(Localization.Key("test_store_ask").Translate(), () => AskForApproval(product), Tone.Blue),
            new DialogChoice(Localization.Key("buy").Translate(), () => Conclude(product, TestStoreAnswer.Approve)));

    // As a store does when a purchase needs someone else's approval, it says so; the game only learns that the purchase waits.
    private void AskForApproval(ServiceProduct product)
    {
        Conclude(product, TestStoreAnswer.Defer);
        SystemOverlay.ShowSheet(
            Localization.Key("test_store_title").Translate(),
            Localization.Key("test_store_asked").Translate(),
            new DialogChoice(Localization.Key("ok").Translate()) { IsCancel = true });
    }

    private string ShownTitle(ServiceProduct product) =>
        _titles.TryGetValue(product.Identifier, out var title) ? title.Translate() : product.Title ?? product.Identifier;

    /// <summary>
    /// The product's name in the player's language, as a store names what it sells: an amount of gold or cash, or the offer's
    /// name, with the old price or the half price said where the product is the full-price or half-price twin.
    /// </summary>
    private static ILocalizedString Title(VorrStoreProduct product)
    {
        var name = product.GameProductName;
        var isFullPrice = product.Category == StoreProductCategory.OriginalPrice || name.EndsWith(OriginalSuffix, StringComparison.Ordinal);
        name = isFullPrice && name.EndsWith(OriginalSuffix, StringComparison.Ordinal) ? name[..^OriginalSuffix.Length] : name;
        var currencies = product.Currencies.ToList();
        ILocalizedString title = currencies switch
        {
            [{ Name: nameof(CurrencyType.Gold) or nameof(CurrencyType.Cash) } only] =>
                Localization.Format(Localization.Key($"store_product.{only.Name.ToLowerInvariant()}"), Localization.Integer(only.Value)),
            _ when product.Category == StoreProductCategory.CraneBuy => Localization.Key("store_product.crane"),
            _ when Localization.ContainsKey($"store_product.{name}") => Localization.Key($"store_product.{name}"),
            _ => Localization.Literal(product.Description),
        };
        return isFullPrice ? Localization.Format(Localization.Key("store_product.full_price"), title)
            : product.Category == StoreProductCategory.ChestOTO ? Localization.Format(Localization.Key("store_product.half_price"), title)
            : title;
    }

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
