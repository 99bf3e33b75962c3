namespace Cardlume.Net;

/// <summary>
/// gameUrl: the base address of every later request; kept by S_HelloData.
/// </summary>
public class ToC_HELLO
{
    public string? gameUrl;
}
