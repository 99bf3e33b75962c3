namespace Cardlume.LocalServer.Web.Records;

public class ToC_HELLO
{
    /// <summary>The base address of every later request.</summary>
    public string? gameUrl;
}
