namespace Cardlume.LocalServer.Tests.Support;

/// <summary>A record with one field of each kind the web conventions treat differently.</summary>
public class JsonProbe
{
    public long amount;
    public long? optionalAmount;
    public int count;
    public string? C_Text;
    public bool newDay;
    public ProbeProvider provider;
    public Dictionary<string, long>? map;
    public List<string>? list;
    public JsonProbe? nested;
    public Dictionary<string, object?>? loose;
}
