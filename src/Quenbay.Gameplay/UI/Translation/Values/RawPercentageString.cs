namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A number of percent, with the sign where the language puts it.</summary>
internal sealed class RawPercentageString(float percentage, int decimals) : ILocalizedString
{
    public string Translate() => Localization.Format(Localization.Key("percentage"), Localization.Float(percentage, decimals)).Translate();

    public override string ToString() => $"[PercantageString={percentage}]";
}
