using System.Globalization;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.Features.Events.Artwork.Manifests.AssetManifestTextMetadata;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>Shows downloaded texts, and fills their placeholders with an event's name and dates.</summary>
public static class RequestableAssetEventUtilities
{
    public static void ApplyText(VorrText text, string textKey, LoadedAsset? loadedAsset)
    {
        if (loadedAsset is not null && loadedAsset.TryGetText(textKey, out var downloaded, out var style, out _))
        {
            text.LocalizedString = downloaded;
            text.ApplyStyle(style);
        }
    }

    /// <summary>None without a usable title. It is asked for while the game quits, so a faulty one is logged and never thrown.</summary>
    public static string? GetFormattedTitleText(LoadedAsset? asset, DateTime eventStartDate, DateTime eventEndDate)
    {
        try
        {
            // A title that asks for the event's name would be asking for itself.
            return asset?.GetText(LoadedAssetTextKey.Title) is { } title ? FormatText(title, asset: null, eventStartDate, eventEndDate) : null;
        }
        catch (FormatException error)
        {
            Log.Error($"The downloaded '{LoadedAssetTextKey.Title}' cannot be formatted: {error.Message}");
            return null;
        }
    }

    public static ILocalizedString? GetFormattedTitleLocalization(LoadedAsset? asset, DateTime eventStartDate, DateTime eventEndDate) =>
        GetFormattedTitleText(asset, eventStartDate, eventEndDate) is { } title ? Localization.Literal(title) : null;

    /// <exception cref="FormatException">The text has more placeholders than parameters.</exception>
    public static string FormatText(AssetManifestTextMetadata text, LoadedAsset? asset, DateTime start, DateTime end)
    {
        var (localStart, localEnd) = (SystemClock.ToLocal(start), SystemClock.ToLocal(end));
        var arguments = text.TextParameters.Select(parameter => parameter switch
        {
            TextParameterType.EventName => GetFormattedTitleLocalization(asset, start, end),
            TextParameterType.StartDate => Localization.MonthDay(localStart),
            TextParameterType.EndDate => Localization.MonthDay(localEnd),
            TextParameterType.DayOfWeekStart => Localization.DayOfWeek(localStart.DayOfWeek),
            TextParameterType.DayOfWeekStartPlural => Localization.DayOfWeek(localStart.DayOfWeek, plural: true),
            TextParameterType.DayOfWeekEnd => Localization.DayOfWeek(localEnd.DayOfWeek),
            TextParameterType.DayOfWeekEndPlural => Localization.DayOfWeek(localEnd.DayOfWeek, plural: true),
            _ => null,
        });
        return string.Format(CultureInfo.InvariantCulture, text.Text, [.. arguments.Select(argument => argument?.Translate())]);
    }
}
