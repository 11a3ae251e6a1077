/*
 * Computes a price from a fixed base and the effector that currently wins, and can freeze the
 * result. CurrentCurrency prefers the frozen price, then the winning effector's result, then the
 * base. The first lock request captures the price and the last requester to leave releases it, so
 * each RequestLockCurrentCurrency needs an unlock with the same object. Only the base is saved;
 * effectors are passed in again on loading and locks are not kept.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>A price that follows live effects, except while a screen or a tutorial has it locked.</summary>
public sealed class ModifiableCurrency(Currency baseCurrency, params CurrencyModificationEffector[] modificationEffectors) : IStorable
{
    private const string BaseCurrenciesKey = "BaseCurrencies";

    /// <summary>
    /// Requesters are compared by reference, and a set counts each once: locking twice with one
    /// object needs a single unlock, while two equal but separate objects need two.
    /// </summary>
    private readonly HashSet<object> _modificationLockRequesters = new(ReferenceEqualityComparer.Instance);
    private Currency? _lockedModification;

    public ModifiableCurrency(StorageDictionary storage, params CurrencyModificationEffector[] modificationEffectors)
        : this(storage.GetCurrency(BaseCurrenciesKey, default), modificationEffectors)
    {
    }

    public Currency BaseCurrency { get; } = baseCurrency;

    public Currency CurrentCurrency =>
        _lockedModification ?? HighestPriorityModificationEffector?.CalculateModification(BaseCurrency) ?? BaseCurrency;

    /// <summary>
    /// Looks at the live effectors, not at the lock, so it can change while CurrentCurrency stays
    /// frozen.
    /// </summary>
    public bool IsModified => HighestPriorityModificationEffector is not null;

    /// <summary>Whether some screen or tutorial holds the price where it was.</summary>
    public bool IsLocked => _lockedModification is not null;

    /// <summary>Negative for a discount.</summary>
    public long BonusValue => CurrentCurrency.Value - BaseCurrency.Value;

    public CurrencyModificationEffector? HighestPriorityModificationEffector
    {
        get
        {
            CurrencyModificationEffector? best = null;
            var bestPriority = -1f;
            foreach (var effector in modificationEffectors)
            {
                // The strict comparison lets the earlier effector win a tie, and the starting
                // value of -1 means that a priority of -1 or lower is never picked.
                if (effector.HasEffect && effector.Priority > bestPriority)
                {
                    best = effector;
                    bestPriority = effector.Priority;
                }
            }

            return best;
        }
    }

    public void RequestLockCurrentCurrency(object requester)
    {
        _modificationLockRequesters.Add(requester);
        // A later requester joins the price already frozen, even if the effects have changed
        // since.
        _lockedModification ??= CurrentCurrency;
    }

    public void RequestUnlockCurrentCurrency(object requester)
    {
        _modificationLockRequesters.Remove(requester);
        if (_modificationLockRequesters.Count == 0)
        {
            _lockedModification = null;
        }
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(BaseCurrenciesKey, BaseCurrency.Serialize());
        return storage;
    }
}
