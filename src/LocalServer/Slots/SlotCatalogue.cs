using System.Reflection;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// The machines whose math this server deals: one data file per machine id, embedded from
/// Slots/Machines. Test machines are played only in developer mode.
/// </summary>
public sealed class SlotCatalogue
{
    private const string ResourcePrefix = "Slots/Machines/";

    private static readonly Lazy<SlotCatalogue> LazyShipped = new(LoadShipped);

    private readonly Dictionary<string, MachineMath> _machines;

    public SlotCatalogue(IEnumerable<MachineMath> machines)
    {
        _machines = new Dictionary<string, MachineMath>(StringComparer.Ordinal);
        foreach (var machine in machines)
        {
            if (!_machines.TryAdd(machine.Id, machine))
            {
                throw new InvalidDataException($"Two machine files give the id '{machine.Id}'.");
            }
        }
    }

    /// <summary>The machines shipped with the server.</summary>
    public static SlotCatalogue Shipped => LazyShipped.Value;

    public IReadOnlyCollection<MachineMath> Machines => _machines.Values;

    /// <summary>The playable machine of that id: test machines only in developer mode.</summary>
    public bool TryGet(string? id, bool developerMode, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MachineMath? machine)
    {
        machine = null;
        if (id is null || !_machines.TryGetValue(id, out var found) || (found.IsTest && !developerMode))
        {
            return false;
        }

        machine = found;
        return true;
    }

    /// <summary>The timed slot event of the server day holding <paramref name="now"/>; test machines take part only in developer mode.</summary>
    public SlotEventPeriod EventAt(DateTimeOffset now, bool developerMode) =>
        SlotEventPeriod.At(now, _machines.Values.Where(machine => developerMode || !machine.IsTest));

    private static SlotCatalogue LoadShipped()
    {
        var assembly = typeof(SlotCatalogue).Assembly;
        var machines = new List<MachineMath>();
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            machines.Add(MachineMath.FromFile(MachineFile.Parse(ReadResource(assembly, name))));
        }

        return new SlotCatalogue(machines);
    }

    private static string ReadResource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name) ?? throw new InvalidDataException($"The resource {name} is missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
