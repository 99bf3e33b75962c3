namespace Cardlume.Net;

/// <summary>
/// First request of every start, posted to the hello address; store is "playstore", version the application
/// version up to its last dot. Sent by the start-up chain.
/// </summary>
public class ToS_HELLO
{
    public string? store;
    public string? version;
}
