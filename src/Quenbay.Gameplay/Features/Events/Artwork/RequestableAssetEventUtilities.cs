using System.Globalization;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.Features.Events.Artwork.Manifests.AssetManifestTextMetadata;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>Shows downloaded texts, and fills their placeholders with an event's name and dates.</summary>
public static class RequestableAssetEventUtilities
{
    /// <summary>
    /// Shows the downloaded text with its placeholders filled. The label keeps what it has when the asset has no such text, or is
    /// in another language that stands in for the player's until that has come, so that it never reads in another language than
    /// the rest of the screen.
    /// </summary>
    public static void ApplyText(VorrText text, string textKey, LoadedAsset? loadedAsset, DateTime eventStartDate, DateTime eventEndDate)
    {
        if (loadedAsset?.GetText(textKey) is { } found && TryFormatText(textKey, loadedAsset, eventStartDate, eventEndDate) is { } formatted)
        {
            text.LocalizedString = Localization.Literal(formatted);
            text.ApplyStyle(found.TextStyleType);
        }
    }

    /// <summary>
    /// None without a usable title in the player's language. It is asked for while the game quits, so a faulty one is logged and
    /// never thrown.
    /// </summary>
    public static string? GetFormattedTitleText(LoadedAsset? asset, DateTime eventStartDate, DateTime eventEndDate) =>
        asset is null ? null : TryFormatText(LoadedAssetTextKey.Title, asset, eventStartDate, eventEndDate);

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

    /// <summary>Whether the asset's texts are in the language that the player reads, or in no language that it knows of.</summary>
    private static bool IsInCurrentLanguage(LoadedAsset asset) =>
        asset.LanguageISOCode is not { } language || language == RequestableAssets.CurrentLanguage;

    private static string? TryFormatText(string textKey, LoadedAsset asset, DateTime start, DateTime end)
    {
        if (!IsInCurrentLanguage(asset) || asset.GetText(textKey) is not { } text)
        {
            return null;
        }

        try
        {
            // A title that asks for the event's name would be asking for itself.
            return FormatText(text, textKey == LoadedAssetTextKey.Title ? null : asset, start, end);
        }
        catch (FormatException error)
        {
            Log.Error($"The downloaded '{textKey}' cannot be formatted: {error.Message}");
            return null;
        }
    }
}
