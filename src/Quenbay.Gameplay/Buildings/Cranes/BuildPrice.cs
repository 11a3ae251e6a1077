using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>What starting a build takes: its own cost, which may be none, and possibly a builder.</summary>
public readonly record struct BuildPrice(
    Currency Cost, CurrenciesSpentReason Reason, bool NeedsCrane, CurrenciesSpentReason HireReason = CurrenciesSpentReason.CraneHire);
