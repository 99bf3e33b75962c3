namespace Cardlume.Net;

/// <summary>
/// One queued web request: the record to send and the actions to run on its reply. Callers set the actions
/// right after <see cref="WebServerIO.Request"/> returns; the reply cannot arrive before the caller's code
/// has run to its end, since completion happens in a later frame.
/// </summary>
public sealed class RequestObject
{
    /// <summary>Base address, fixed when the request is queued.</summary>
    public string? url;

    /// <summary>The request record's class name; also the address path.</summary>
    public string? cmd;

    /// <summary>The record to send.</summary>
    public object? data;

    /// <summary>Show the dimmed waiting screen while the request is in flight.</summary>
    public bool dimmed;

    /// <summary>Run with the decoded reply when it is not an error.</summary>
    public Action<object>? OnComplete;

    /// <summary>Run with the error reply.</summary>
    public Action<ToC_ERROR>? OnTocError;

    /// <summary>Clears every field; a destroyed request runs nothing more.</summary>
    public void Destroy()
    {
        url = null;
        cmd = null;
        data = null;
        dimmed = false;
        OnComplete = null;
        OnTocError = null;
    }
}
