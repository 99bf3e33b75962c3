namespace Cardlume.Net;

/// <summary>The hello reply: the base address of every request after the hello.</summary>
public sealed class S_HelloData
{
    public string? gameUrl;

    public void Init(ToC_HELLO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        gameUrl = reply.gameUrl;
    }

    /// <summary>Keeps the hello address: a restart reuses it without a new hello.</summary>
    public void Clear()
    {
    }
}
