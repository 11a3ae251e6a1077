namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>The name of a weekday, from the translations.</summary>
internal sealed class RawDayOfWeekString(DayOfWeek dayOfWeek, bool plural) : ILocalizedString
{
    public string Translate() => Localization.PluralKey(dayOfWeek.ToString().ToLowerInvariant(), plural ? 2 : 1).Translate();

    public override string ToString() => $"[DayOfWeek={dayOfWeek}, Plural={plural}]";
}
