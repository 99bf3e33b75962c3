using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>
/// A machine is one math file (Slots/Machines/&lt;id&gt;.json) plus one line of the slot list: the two agree, so a
/// math file is offered and a listed machine without one says it is coming soon.
/// </summary>
public sealed class SlotCatalogueTests
{
    private const string MachineFolder = "Slots/Machines/";

    [Fact]
    public void Every_shipped_math_file_is_named_after_its_machine()
    {
        var files = typeof(SlotCatalogue).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(MachineFolder, StringComparison.Ordinal))
            .Select(name => name[MachineFolder.Length..^".json".Length])
            .Order(StringComparer.Ordinal);

        Assert.Equal(SlotCatalogue.Shipped.Machines.Select(machine => machine.Id).Order(StringComparer.Ordinal), files);
    }

    [Theory]
    [MemberData(nameof(SlotFixtures.ShippedMachines), MemberType = typeof(SlotFixtures))]
    public void Every_shipped_machine_has_its_line_in_the_slot_list_and_a_test_machine_none_among_the_lobby_machines(string id)
    {
        Assert.True(SlotCatalogue.Shipped.TryGet(id, developerMode: true, out var machine));
        var lobby = SlotMachines.All.Count(line => line.GameId == id);
        var webHosted = SlotMachines.WebHosted.Count(line => line.GameId == id);

        Assert.Equal(machine.IsTest ? (0, webHosted) : (1, 0), (lobby, webHosted));
    }

    [Fact]
    public void The_slot_list_names_each_machine_once_and_every_web_hosted_machine_has_its_math()
    {
        var ids = SlotMachines.All.Concat(SlotMachines.WebHosted).Select(line => line.GameId).ToList();

        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.All(SlotMachines.WebHosted, line => Assert.True(SlotCatalogue.Shipped.TryGet(line.GameId, developerMode: true, out _), line.GameId));
    }
}
