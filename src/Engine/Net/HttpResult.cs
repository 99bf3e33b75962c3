namespace Cardlume.Engine;

/// <summary>How an HTTP operation ended.</summary>
public enum HttpResult
{
    /// <summary>Still running.</summary>
    InProgress,

    /// <summary>A reply with a 2xx status arrived whole.</summary>
    Success,

    /// <summary>
    /// No complete reply: the connection was refused or reset, the host name did not resolve,
    /// the reply was cut off, the address was unusable, or the time-out passed.
    /// </summary>
    NetworkError,

    /// <summary>The server replied with a status outside 2xx; the reply body is kept.</summary>
    HttpError,

    /// <summary>The caller cancelled the operation.</summary>
    Cancelled,

    /// <summary>The reply arrived but could not be used here: a file could not be written, a picture did not decode.</summary>
    DataError,
}
