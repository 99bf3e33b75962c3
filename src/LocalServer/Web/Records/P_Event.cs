namespace Cardlume.LocalServer.Web.Records;

/// <summary>An event's values: a plain text map sent as one JSON object, with no fixed members.</summary>
public class P_Event : Dictionary<string, string>
{
    public P_Event()
        : base(StringComparer.Ordinal)
    {
    }
}
