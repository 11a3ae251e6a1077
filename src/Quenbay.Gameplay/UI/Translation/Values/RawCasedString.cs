using System.Globalization;

namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A text whose case is changed by the current culture's rules.</summary>
internal sealed class RawCasedString(ILocalizedString original, Func<TextInfo, string, string> changeCase, string logName) : ILocalizedString
{
    public string Translate() => changeCase(Localization.CurrentCulture.Info.TextInfo, original.Translate());

    public override string ToString() => $"[{logName}={original}]";
}
