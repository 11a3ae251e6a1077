/*
 * Answers the spawner's searches from a fixed set of landing places. Initialize puts the finder on
 * the spawner's list and OnDestroy removes it, while Activate and Deactivate only decide whether
 * the spawner asks it in between. Subclasses supply the priority that sets its turn.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>A finder over a list of landing places, which its owner switches on while they can be seen.</summary>
public abstract class CurrencyAnimatorTargetFinderBase(params IEnumerable<SerializedCurrencyAnimationTarget> targets)
    : Component, ICurrencyAnimatorTargetFinder
{
    public abstract int Priority { get; }

    /// <summary>
    /// False at the start, so a registered finder is passed over until its owner calls Activate.
    /// </summary>
    public bool IsActive { get; private set; }

    public virtual void Initialize() => CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public virtual CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency) =>
        SerializedCurrencyAnimationTarget.Find(targets, currency);

    protected override void OnDestroy() => StaticBehaviour<CurrencyAnimationSpawner>.Instance?.UnregisterCurrencyAnimationTargetFinder(this);
}
