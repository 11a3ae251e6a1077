/*
 * Reads the photo mode settings from their configuration group once, when constructed, and keeps
 * them unchanged from then on.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>Whether photo mode is offered, and the link and text that go with a shared photo.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class PhotoModeProperties
{
    /// <summary>
    /// The constants serve both the attributes and the constructor, so the declared and the read
    /// names stay equal.
    /// </summary>
    private const string BaseKey = "photoMode";
    private const string IsEnabledKey = "isEnabled";
    private const string DownloadUrlKey = "downloadURL";
    private const string ShareTextKey = "shareText";

    public PhotoModeProperties(IPropertyDictionaryRoot root)
    {
        // The three keys are looked up inside this group, so a short name such as "isEnabled"
        // refers to photo mode alone.
        var group = root.GetPropertyDictionary(BaseKey);
        IsEnabled = group.GetProperty<bool>(IsEnabledKey);
        DownloadURL = group.GetProperty<string>(DownloadUrlKey);
        ShareText = group.GetProperty<string>(ShareTextKey);
    }

    [BalanceProperty(IsEnabledKey)]
    public bool IsEnabled { get; }

    [BalanceProperty(DownloadUrlKey)]
    public string DownloadURL { get; }

    [BalanceProperty(ShareTextKey)]
    public string ShareText { get; }
}
