namespace Quenbay.Engine.Platform;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No reply: no address, no connection, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>A reply with a failing status.</summary>
    ProtocolError,

    /// <summary>A reply whose body was cut short or too large.</summary>
    DataProcessingError,
}
