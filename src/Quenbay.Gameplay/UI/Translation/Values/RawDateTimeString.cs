namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A date with the current culture's names and patterns.</summary>
internal sealed class RawDateTimeString(DateTime dateTime, string format) : ILocalizedString
{
    public string Translate() => dateTime.ToString(format, Localization.CurrentCulture.Info);

    public override string ToString() => $"[Date={dateTime:s}, Format={format}]";
}
