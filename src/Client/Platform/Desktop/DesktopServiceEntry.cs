namespace Cardlume.Platform;

/// <summary>One thing a desktop stand-in of an outside service was handed: the service, the event's name and its fields.</summary>
public sealed record DesktopServiceEntry(string Service, string Name, IReadOnlyDictionary<string, string> Fields)
{
    public string? this[string field] => Fields.TryGetValue(field, out var value) ? value : null;
}
