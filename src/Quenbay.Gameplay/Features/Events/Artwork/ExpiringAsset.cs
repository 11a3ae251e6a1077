namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>An asset, wanted or already downloaded, that is kept until a time which only ever moves later.</summary>
public abstract class ExpiringAsset(string key, DateTime expirationDateTime)
{
    protected const string ExpirationDateTimeKey = "ExpirationDateTime";

    public string Key { get; } = key;

    public DateTime ExpirationDateTime { get; private set; } = expirationDateTime;

    public void ExtendExpirationDate(DateTime expirationDateTime)
    {
        if (expirationDateTime > ExpirationDateTime)
        {
            ExpirationDateTime = expirationDateTime;
        }
    }
}
