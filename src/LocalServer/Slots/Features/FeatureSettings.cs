using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>Reads a feature's settings from the machine file; a fault names the machine and the feature.</summary>
internal readonly struct FeatureSettings(JsonElement settings, MachineMath machine, string feature)
{
    public MachineMath Machine => machine;

    public T Required<T>(string name) =>
        settings.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null && Read<T>(value, name) is { } read
            ? read
            : throw Fault($"needs \"{name}\".");

    public T Optional<T>(string name, T fallback) =>
        settings.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null && Read<T>(value, name) is { } read ? read : fallback;

    /// <summary>Sub-game keys that must all be the machine's.</summary>
    public HashSet<string> SubGames(string name)
    {
        var keys = Required<string[]>(name);
        foreach (var key in keys)
        {
            Require(machine.SubGames.ContainsKey(key), $"names the unknown sub-game '{key}'.");
        }

        return new HashSet<string>(keys, StringComparer.Ordinal);
    }

    public void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw Fault(fault);
        }
    }

    /// <summary>Requires that no feature of type <typeparamref name="TLater"/> is listed before this one.</summary>
    public void RequireListedBefore<TLater>(string later)
        where TLater : SlotFeature =>
        Require(!machine.Features.OfType<TLater>().Any(), $"must be listed before {later}.");

    public InvalidDataException Fault(string fault) => new($"{machine.Id}: {feature} {fault}");

    private T? Read<T>(JsonElement value, string name)
    {
        try
        {
            return value.Deserialize<T>();
        }
        catch (JsonException)
        {
            throw Fault($"has an unreadable \"{name}\".");
        }
    }
}
