/*
 * Turns one entry of a machine's feature settings into the feature object that plays it. Create
 * reads the entry's "name", looks it up in a table filled once when the class is initialised, and
 * passes the entry and the machine to the factory found there. Names exposes the table's keys.
 */
using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// The features a machine file may name. A theme whose machine does something the plain
/// evaluation cannot adds its feature class here under a name of its own.
/// </summary>
public static class SlotFeatures
{
    /// <summary>
    /// Names match by exact case, so "StickyWilds" does not find "stickyWilds". The indexer form
    /// lets a second entry with an equal Name silently replace the first instead of throwing, so
    /// each Name must be unique.
    /// </summary>
    private static readonly Dictionary<string, Func<JsonElement, MachineMath, SlotFeature>> Factories = new(StringComparer.Ordinal)
    {
        [WildMultiplierFeature.Name] = WildMultiplierFeature.Create,
        [WildIdMultiplierFeature.Name] = WildIdMultiplierFeature.Create,
        [ReelHeightsFeature.Name] = ReelHeightsFeature.Create,
        [WayEntriesFeature.Name] = WayEntriesFeature.Create,
        [StickyWildsFeature.Name] = StickyWildsFeature.Create,
        [BonusColumnFeature.Name] = BonusColumnFeature.Create,
        [BlankStopsFeature.Name] = BlankStopsFeature.Create,
        [LineJackpotsFeature.Name] = LineJackpotsFeature.Create,
        [ScatterSubstitutesFeature.Name] = ScatterSubstitutesFeature.Create,
        [ExpandingSymbolFeature.Name] = ExpandingSymbolFeature.Create,
        [TwoRingWheelFeature.Name] = TwoRingWheelFeature.Create,
        [CardPickBonusFeature.Name] = CardPickBonusFeature.Create,
        [BoughtWildMultipliersFeature.Name] = BoughtWildMultipliersFeature.Create,
        [StickyCellWildsFeature.Name] = StickyCellWildsFeature.Create,
        [ScatterBadgesFeature.Name] = ScatterBadgesFeature.Create,
        [WalkingWildsFeature.Name] = WalkingWildsFeature.Create,
        [TriggerNeedsWildFeature.Name] = TriggerNeedsWildFeature.Create,
        [HeldWildCellsFeature.Name] = HeldWildCellsFeature.Create,
        [PoweredWildMultiplierFeature.Name] = PoweredWildMultiplierFeature.Create,
        [PaidWindowFeature.Name] = PaidWindowFeature.Create,
        [CascadeFeature.Name] = CascadeFeature.Create,
        [CentreBlockFeature.Name] = CentreBlockFeature.Create,
        [CashRespinFeature.Name] = CashRespinFeature.Create,
        [FortuneMultipleFeature.Name] = FortuneMultipleFeature.Create,
    };

    public static IReadOnlyCollection<string> Names => Factories.Keys;

    internal static SlotFeature Create(JsonElement settings, MachineMath machine)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object. A
        // missing or null "name" gives null and is refused below, while a number makes GetString
        // throw InvalidOperationException instead.
        var name = settings.ValueKind == JsonValueKind.Object && settings.TryGetProperty("name", out var named) ? named.GetString() : null;
        if (name is null || !Factories.TryGetValue(name, out var factory))
        {
            throw new InvalidDataException($"{machine.Id}: unknown feature '{name}'.");
        }

        // The factory gets the whole entry, as each feature reads its own settings from it.
        return factory(settings, machine);
    }
}
