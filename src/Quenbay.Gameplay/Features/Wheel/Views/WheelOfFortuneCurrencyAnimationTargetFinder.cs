using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>
/// Lands a collected reward on its entry in the column of rewards won; the bar of that currency, if the popup has one,
/// counts it at once without a second flight.
/// </summary>
public sealed class WheelOfFortuneCurrencyAnimationTargetFinder(IEnumerable<SerializedCurrencyAnimationTarget> fallbackCurrencyAnimationTargets)
    : Component, ICurrencyAnimatorTargetFinder
{
    private readonly List<SerializedCurrencyAnimationTarget> _fallbackCurrencyAnimationTargets = [.. fallbackCurrencyAnimationTargets];
    private readonly Dictionary<CurrencyType, CurrencyAnimationTarget> _registered = [];

    public int Priority => 3;

    public bool IsActive { get; private set; }

    public void Initialize() => CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);

    public void Show() => IsActive = true;

    public void Hide()
    {
        IsActive = false;
        _registered.Clear();
    }

    /// <summary>The first target of a type stays.</summary>
    public void RegisterCurrencyAnimationTarget(CurrencyType currencyType, CurrencyAnimationTarget target) => _registered.TryAdd(currencyType, target);

    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency)
    {
        var fallback = SerializedCurrencyAnimationTarget.Find(_fallbackCurrencyAnimationTargets, currency);
        if (!_registered.TryGetValue(currency.ToCurrencyType(), out var registered))
        {
            return fallback;
        }

        fallback?.FlyingCurrencyFinishedPlaying(null, currency, animate: false);
        return registered;
    }

    protected override void OnDestroy() => StaticBehaviour<CurrencyAnimationSpawner>.Instance?.UnregisterCurrencyAnimationTargetFinder(this);
}
