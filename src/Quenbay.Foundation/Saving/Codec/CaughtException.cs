namespace Quenbay.Foundation.Saving.Codec;

/// <summary>Marks a failure that already names the innermost value whose writing failed.</summary>
public sealed class CaughtException(string message, Exception innerException) : Exception(message, innerException);
