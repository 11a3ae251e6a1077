using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>A promotion handed to the game: its picture, and its one view and one click to count. Whoever takes it releases it.</summary>
public sealed class CrossPromoAd
{
    // Half a screen unit, so that rounding in the layout never hides a picture that is wholly in sight.
    private const float EdgeTolerance = 0.5f;

    private readonly CrossPromoStatistics _statistics;
    private readonly string _ownAppId;

    private CrossPromoAd(CrossPromoStatistics statistics, string ownAppId, Ad ad, AdCampaign? campaign, Sprite sprite)
    {
        (_statistics, _ownAppId, Ad, Campaign, Sprite) = (statistics, ownAppId, ad, campaign, sprite);
    }

    public Ad Ad { get; }

    public AdCampaign? Campaign { get; }

    public uint Id => Ad.Id;

    public string DisplayName => Ad.Game?.Name ?? "";

    public Sprite? Sprite { get; private set; }

    public bool IsViewed { get; private set; }

    public bool IsClicked { get; private set; }

    public bool IsValid => Sprite is not null;

    public bool IsInstalled => Ad.Game?.IsInstalled ?? false;

    /// <summary>The promoted game's store page, which tells the store where the player came from.</summary>
    public string StoreLink
    {
        get
        {
            var address = Ad.Game?.DownloadUrl ?? "";
            return $"{address}{(address.Contains('?', StringComparison.Ordinal) ? "&" : "?")}referrer=utm_source%3D{Uri.EscapeDataString(_ownAppId)}"
                + $"%26utm_campaign%3D{Uri.EscapeDataString(Ad.CreativeName)}%26utm_medium%3Dcrosspromo";
        }
    }

    /// <summary>Null when there is no picture to show.</summary>
    public static CrossPromoAd? Create(CrossPromoStatistics statistics, string ownAppId, Ad? ad, AdCampaign? campaign)
    {
        if (ad?.ImageFile is not { } file || !File.Exists(file))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }

        if (WritableTexture.Decode(bytes) is not { } texture)
        {
            return null;
        }

        var sprite = new Sprite(ad.CreativeName, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));
        return new CrossPromoAd(statistics, ownAppId, ad, campaign, sprite);
    }

    public void AddView()
    {
        if (!IsViewed)
        {
            _statistics.AddAdView(Ad, Campaign);
            IsViewed = true;
        }
    }

    /// <summary>Counts a view once the picture lies wholly inside the viewport.</summary>
    public void AddViewIfFullyVisible(RectTransform adRect, RectTransform viewport)
    {
        if (IsViewed)
        {
            return;
        }

        // Edges count as inside: a picture flush with the viewport's edge, as the first of a list is, is wholly in sight.
        var (ad, view) = (adRect.WorldRect, viewport.WorldRect);
        if (ad.X >= view.X - EdgeTolerance && ad.XMax <= view.XMax + EdgeTolerance && ad.Y >= view.Y - EdgeTolerance
            && ad.YMax <= view.YMax + EdgeTolerance)
        {
            AddView();
        }
    }

    /// <summary>Counts the view and the first click, and opens the store page; only a web address is ever opened.</summary>
    public void Click()
    {
        AddView();
        if (!IsClicked)
        {
            _statistics.AddAdClick(Ad, Campaign);
            IsClicked = true;
        }

        var link = StoreLink;
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            Application.OpenUrl(uri.AbsoluteUri);
        }
        else
        {
            CrossPromoDebug.Logger.LogWarning($"Refused to open '{link}': it is no web address.");
        }
    }

    public void Release()
    {
        Sprite?.Texture.Dispose();
        Sprite = null;
    }
}
