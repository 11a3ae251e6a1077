namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>A failure that the mobile service reports with one of its own codes.</summary>
public sealed class MobileServiceException(
    int errorCode, string message, Exception? innerException = null) : Exception(message, innerException)
{
    /// <summary>The code of everyday failures, such as having no connection.</summary>
    public const int GeneralFailure = 1;

    public int ErrorCode { get; } = errorCode;
}
