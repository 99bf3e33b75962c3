namespace Cardlume.Net.Pellam;

/// <summary>One queued partner request.</summary>
public sealed class RequestObject
{
    public string url = "";

    public object? data;

    public Action<object>? OnComplete;

    /// <summary>Declared for the callers; the partner API reports no error replies this client tells apart.</summary>
    public Action<object>? OnTocError;

    /// <summary>
    /// Raised with a description when the request failed: no access key, a transport failure, or a reply that
    /// could not be read. A deposit or withdrawal that fails must not pass unnoticed by its caller.
    /// </summary>
    public Action<string>? OnFail;
}
