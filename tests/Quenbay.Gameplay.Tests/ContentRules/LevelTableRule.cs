namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>A new player stands at the first level, and no two levels share a threshold.</summary>
public sealed class LevelTableRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var levels = content.Properties.GameStateProperties.AllLevelProperties;
        if (levels is not [{ XpNeeded: 0 }, _, ..])
        {
            yield return "level: the table must start at 0 experience and go on from there";
        }

        foreach (var (xp, count) in levels.CountBy(level => level.XpNeeded).Where(threshold => threshold.Value > 1))
        {
            yield return $"level: {count} levels are reached at {xp} experience";
        }
    }
}
