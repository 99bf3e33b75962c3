namespace Cardlume.Net;

/// <summary>
/// An event's values. The record is itself a map of text to text with no fixed members, sent as one JSON
/// object; kept by the event store under its event key.
/// </summary>
public class P_Event : Dictionary<string, string>
{
}
