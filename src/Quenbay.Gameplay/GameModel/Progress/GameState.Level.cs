/*
 * Derives levels from experience, which is itself a currency in the wallets. ProcessEarnings hands
 * each gain to ProcessXPGain, which raises the level step by step before the experience is
 * credited, so a LevelUpEvent handler sees the new Level with the old experience. EarnLevels works
 * the other way round: it converts levels into experience and earns that, leaving the level-ups to
 * the same path.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.Progress;

public delegate void LevelUpEventHandler(int oldLevel, int newLevel);

public delegate void VisuallyLevelledUpEventHandler(int level);

public sealed partial class GameState
{
    private readonly TrackedIntProperty _level;

    /// <summary>Raised for each single level, before the experience that reached it is credited.</summary>
    public event LevelUpEventHandler? LevelUpEvent;

    /// <summary>Raised once the player has seen the level-up presentation.</summary>
    public event VisuallyLevelledUpEventHandler? VisuallyLevelledUpEvent;

    public int Level => _level.Value;

    public TrackedPropertyReadOnly<int> LevelTracker => _level;

    public int MaxLevel => _properties.AllLevelProperties.Count;

    public bool ReachedMaxLevel => Level >= MaxLevel;

    /// <summary>
    /// With 100 needed for this level, 300 for the next and 150 owned, this is 50 / 200 = 0.25. The
    /// clamp gives 0 during a level-up, when the experience is still below the new level's
    /// threshold.
    /// </summary>
    public float LevelProgress => ReachedMaxLevel ? 1 : Math.Clamp((Xp - GetXpForLevel(Level)) / (float)GetXpSpan(Level), 0, 1);

    private long Xp => GetBalance(XPCurrency);

    /// <summary>
    /// Level 1 is at index 0. Levels past either end get the nearest entry, so the span of the
    /// maximum level is 0. The list must not be empty, or Math.Clamp throws.
    /// </summary>
    public LevelProperties GetLevelProperties(int level) => _properties.AllLevelProperties[Math.Clamp(level - 1, 0, MaxLevel - 1)];

    public long GetRemainingXpForLevel() => GetXpForLevel(Level + 1) - Xp;

    public void VisuallyLevelledUp(int level) => VisuallyLevelledUpEvent?.Invoke(level);

    /// <summary>Earns the experience that leaves the player as far into the new level as into the present one.</summary>
    public void EarnLevels(long amount) =>
        EarnCurrencies(Currency.XPCurrency(GetXpForLevelsUp(amount)), CurrenciesEarnedReason.LevelUpCurrency);

    private long GetXpForLevel(int level) => GetLevelProperties(level).XpNeeded;

    private long GetXpSpan(int level) => GetXpForLevel(level + 1) - GetXpForLevel(level);

    private long GetXpForLevelsUp(long levels)
    {
        // Take thresholds 100, 300 and 700 for levels 2 to 4, and 150 owned at level 2. One level
        // up is 0.75 of this span (150) plus 0.25 of the next (100): 250 earned makes 400, again a
        // quarter of the way in.
        var ofThisLevel = Math.Min(1 - (decimal)LevelProgress, levels);
        // The cap keeps the cast to int below from overflowing on a huge amount.
        var beyond = Math.Min(levels - ofThisLevel, MaxLevel);
        var lastLevel = Level + 1 + (int)beyond;
        var xp = GetXpSpan(Level) * ofThisLevel
            + (GetXpForLevel(lastLevel) - GetXpForLevel(Level + 1))
            + GetXpSpan(lastLevel) * (beyond - Math.Floor(beyond));
        return MathUtils.CeilToLong(xp);
    }

    /// <summary>Raises every level that the gain reaches, and returns how much of the gain is to be credited.</summary>
    private long ProcessXPGain(long gainedXp)
    {
        if (ReachedMaxLevel)
        {
            return 0;
        }

        var xp = Xp;
        while (GetXpForLevel(Level + 1) <= Currency.Add(xp, gainedXp))
        {
            LevelUp();
            if (ReachedMaxLevel)
            {
                // Credits just enough to stop at the last threshold: with 700 needed, 150 owned
                // and 600 gained, 550 is returned.
                return GetXpForLevel(MaxLevel) - xp;
            }
        }

        return gainedXp;
    }

    private void LevelUp()
    {
        if (ReachedMaxLevel)
        {
            Log.Warning("Can't level up because the maximum level has been reached already.");
            return;
        }

        var oldLevel = Level;
        _level.Increment();
        UserProperties.SetLevel(Level);
        _gameStats.LevelUp(Level, GlobalPopulation.Value, GlobalHappiness.Value, GlobalJobs.Value, TotalMinutesPlayed.Value);
        LevelUpEvent?.Invoke(oldLevel, Level);
    }
}
