namespace Quenbay.Gameplay.Services.Consent.Advertising;

/// <summary>A failure of the ads service's consent form.</summary>
public sealed record ConsentFormError(int ErrorCode, string Message)
{
    public const int NoConnection = 2;
    public const int TimedOut = 4;
}
