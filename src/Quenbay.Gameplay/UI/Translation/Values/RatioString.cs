namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>"1,234/5,000" in the current culture, written straight into its one string.</summary>
internal sealed class RatioString(int value, int of) : ILocalizedString
{
    public string Translate() => string.Create(Localization.CurrentCulture.Info, $"{value:N0}/{of:N0}");

    public override string ToString() => $"[RatioString={value}/{of}]";
}
