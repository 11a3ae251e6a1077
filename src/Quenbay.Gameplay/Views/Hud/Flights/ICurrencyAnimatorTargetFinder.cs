using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Knows where on screen some currencies are counted.</summary>
public interface ICurrencyAnimatorTargetFinder
{
    /// <summary>Finders with a higher priority are asked first.</summary>
    int Priority { get; }

    bool IsActive { get; }

    CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency);
}
