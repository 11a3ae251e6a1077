namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>A live effect, such as a sale, that can change a <see cref="ModifiableCurrency"/>.</summary>
public abstract class CurrencyModificationEffector
{
    public abstract bool HasEffect { get; }

    /// <summary>Of the effectors that have an effect, the one with the highest priority decides.</summary>
    public abstract float Priority { get; }

    public Currency CalculateModification(Currency baseCurrency) => HasEffect ? GetModifiedCurrency(baseCurrency) : baseCurrency;

    /// <summary>Called only while <see cref="HasEffect"/> holds.</summary>
    protected abstract Currency GetModifiedCurrency(Currency baseCurrency);
}
