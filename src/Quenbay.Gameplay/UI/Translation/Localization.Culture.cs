using System.Globalization;

namespace Quenbay.Gameplay.UI.Translation;

public static partial class Localization
{
    /// <summary>One language that the game offers.</summary>
    public sealed class Culture(
        string identifier, string nativeName, IReadOnlyList<string> names, CultureInfo info, string? textAssetName, string? isoCode)
    {
        /// <summary>The name under which the settings remember the culture.</summary>
        public string Identifier { get; } = identifier;

        public ILocalizedString NativeName { get; } = Literal(nativeName);

        /// <summary>The locale names that the culture accepts.</summary>
        public IReadOnlyList<string> Names { get; } = names;

        public CultureInfo Info { get; } = info;

        public string? TextAssetName { get; } = textAssetName;

        /// <summary>The code under which event artwork in this language is downloaded.</summary>
        public string? ISOCode { get; } = isoCode;

        public override string ToString() =>
            $"[Culture Name=\"{Info.Name}\", TextAssetName=\"{TextAssetName}\", Identifier=\"{Identifier}\", NativeName=\"{NativeName}\"]";
    }
}
