using System.Globalization;

namespace Quenbay.Gameplay.UI.Translation;

// TODO(XMLParser): read the shipped list (the lead has this ready).
internal static class CultureList
{
    public static IReadOnlyList<Localization.Culture> LoadCultures(string resourceName) =>
        [new("English", "English", ["en-US"], CultureInfo.GetCultureInfo("en-US"), "translations/English", "en")];
}
