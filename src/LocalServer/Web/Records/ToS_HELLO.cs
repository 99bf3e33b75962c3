namespace Cardlume.LocalServer.Web.Records;

public class ToS_HELLO
{
    public string? store;
    public string? version;
}
