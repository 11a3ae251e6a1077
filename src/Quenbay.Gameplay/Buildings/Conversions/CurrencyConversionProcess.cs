using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The wait of one conversion, with what was paid and what will come out.</summary>
public sealed class CurrencyConversionProcess : UpspeedableProcess
{
    private const string FromCurrenciesKey = "FromCurrencies";
    private const string ToCurrenciesKey = "ToCurrencies";

    private readonly ICurrencyConversionSpeedupManager _speedupManager;

    public CurrencyConversionProcess(
        SpeedupTerms terms, ICurrencyConversionSpeedupManager speedupManager, CurrencyConversionProperties recipe, Action action)
        : base(terms, recipe.Duration, TimeGroup.GameTime, action)
    {
        _speedupManager = speedupManager;
        FromCurrencies = recipe.FromCurrency.IsValid ? new Currencies(recipe.FromCurrency) : new Currencies();
        ToCurrencies = new Currencies(recipe.ToCurrency);
    }

    public CurrencyConversionProcess(
        StorageDictionary storage, SpeedupTerms terms, ICurrencyConversionSpeedupManager speedupManager, Action action)
        : base(storage, terms, action)
    {
        _speedupManager = speedupManager;
        FromCurrencies = storage.GetCurrencies(FromCurrenciesKey);
        ToCurrencies = storage.GetCurrencies(ToCurrenciesKey);
    }

    public Currencies FromCurrencies { get; }

    public Currencies ToCurrencies { get; }

    public bool CanSpeedUpWithVideo => _speedupManager.CanSpeedUpWithVideo;

    /// <summary>A conversion into gold cannot be bought out for as much gold as it yields.</summary>
    public bool CanSpeedUpWithGold =>
        _speedupManager.CanSpeedUpWithGold &&
            (!ToCurrencies.Contains(UpspeedCost) || ToCurrencies.GetValue(UpspeedCost) > UpspeedCost.Value);

    public override bool TrySpeedupWithCurrency() => CanSpeedUpWithGold && base.TrySpeedupWithCurrency();

    public override void SpeedupWithVideo(Action? onComplete)
    {
        if (CanSpeedUpWithVideo)
        {
            base.SpeedupWithVideo(onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(FromCurrenciesKey, FromCurrencies);
        storage.Set(ToCurrenciesKey, ToCurrencies);
        return storage;
    }

    /// <summary>Only a video that finished the conversion counts towards the day's videos.</summary>
    public override void SpeedupAfterVideo()
    {
        // The conversion runs on while the video plays, and one that ran out, or was stopped, before it ended owes the video nothing.
        bool finishes = IsRunning || IsPaused;
        base.SpeedupAfterVideo();
        if (finishes)
        {
            _speedupManager.SpedUpWithVideo();
        }
    }
}
