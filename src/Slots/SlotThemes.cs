using Cardlume.Core;
using Cardlume.SlotEngine;
using Cardlume.Slots.Alvenor;
using Cardlume.Slots.Brisquet;
using Cardlume.Slots.Calimor;
using Cardlume.Slots.Dunvale;
using Cardlume.Slots.Esparon;
using Cardlume.Slots.Glimmerdeep;
using Cardlume.Slots.Fernhollow;
using Cardlume.Slots.Halcyra;
using Cardlume.Slots.Ironmere;
using Cardlume.Slots.Jessamund;
using Cardlume.Slots.Kyrelle;
using Cardlume.Slots.Nerevin;
using Cardlume.Slots.Orvanta;
using Cardlume.Slots.Pazmire;
using Cardlume.Slots.Lunavar;
using Cardlume.Slots.Quorline;
using Cardlume.Slots.Morvath;

namespace Cardlume.Slots;

/// <summary>
/// The slot themes, one line each: every theme folder's definition. The executable walks their registration
/// entries after the client's subsystems; the test tables of the themes are made from this list.
/// </summary>
public static class SlotThemes
{
    public static IReadOnlyList<SlotTheme> All { get; } = [
        new AlvenorTheme(),
        new BrisquetTheme(),
        new CalimorTheme(),
        new DunvaleTheme(),
        new EsparonTheme(),
        new KyrelleTheme(),
        new NerevinTheme(),
        new FernhollowTheme(),
        new OrvantaTheme(),
        new PazmireTheme(),
        new QuorlineTheme(),
        new LunavarTheme(),
        new MorvathTheme(),
        new HalcyraTheme(),
        new IronmereTheme(),
        new JessamundTheme(),
        new GlimmerdeepTheme(),
    ];

    /// <summary>The registration entry of each theme, in list order.</summary>
    public static IReadOnlyList<IClientSubsystem> Entries { get; } = [.. All.Select(static theme => new Entry(theme))];

    private sealed class Entry(SlotTheme theme) : IClientSubsystem
    {
        public string Name => theme.Name;

        public void Register(ClientRegistry registry) => theme.Register(registry);
    }
}
