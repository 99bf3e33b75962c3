using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.SlotEngine;
using Cardlume.Slots;

namespace Cardlume.EndToEnd;

/// <summary>
/// Each machine of every slot theme against the stand-in's side of it, from the two catalogues (the client's list of
/// themes and the stand-in's math files and slot list), so a new theme is checked by adding it: the stand-in lists
/// the machine and deals its math, and the theme's client data agrees with that math on the reels, the rows, the
/// buffer rows it cuts and the scatters that start a feature.
/// </summary>
public sealed class SlotCatalogueRoadTests
{
    private static IEnumerable<SlotTheme> Themes => [.. SlotThemes.All, new SlotTestMachine()];

    public static TheoryData<string, string> Machines
    {
        get
        {
            var machines = new TheoryData<string, string>();
            foreach (var theme in Themes)
            {
                foreach (var id in theme.MachineIds)
                {
                    machines.Add(theme.Name, id);
                }
            }
            return machines;
        }
    }

    private static SlotTheme Theme(string name) => Themes.Single(theme => theme.Name == name);

    private static SlotClientDataFile ClientData(SlotTheme theme)
    {
        using var stream = theme.ResourceAssembly.GetManifestResourceStream(theme.ClientDataResource)
            ?? throw new InvalidOperationException($"{theme.Name} embeds no client data \"{theme.ClientDataResource}\".");
        using var reader = new StreamReader(stream);
        return SlotClientDataFile.Read(reader.ReadToEnd());
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_stand_in_lists_the_machine_and_deals_its_math_on_the_themes_reels(string themeName, string id)
    {
        var theme = Theme(themeName);

        Assert.True(SlotCatalogue.Shipped.TryGet(id, developerMode: theme.DeveloperOnly, out var math), $"no math file Slots/Machines/{id}.json");
        Assert.Equal(theme.DeveloperOnly ? 0 : 1, SlotMachines.All.Count(line => line.GameId == id));
        Assert.Equal(theme.Reels, math.Reels);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_client_data_shows_the_rows_of_the_math_and_cuts_its_buffer_rows(string themeName, string id)
    {
        var file = ClientData(Theme(themeName));
        Assert.True(SlotCatalogue.Shipped.TryGet(id, developerMode: true, out var math));

        foreach (var block in new[] { file.spinBaseData!, file.spinFreeData!, file.spinTurboData! })
        {
            Assert.Equal(math.TopBufferRows, block.windowTrimRow >= 0 ? block.windowTrimRow : block.bufferRow / 2);
            // Reels of their own heights show up to the math's rows, fewer when they are short.
            if (!math.Features.OfType<ReelHeightsFeature>().Any())
            {
                Assert.Equal(math.Rows, block.visibleRow);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Anticipation_is_off_or_waits_for_the_scatters_that_start_a_feature_in_each_sub_game(string themeName, string id)
    {
        var file = ClientData(Theme(themeName));
        Assert.True(SlotCatalogue.Shipped.TryGet(id, developerMode: true, out var math));

        foreach (var (block, subGame) in new[] { (file.spinBaseData!, math.Base), (file.spinTurboData!, math.Base), (file.spinFreeData!, math.FreeSubGame) })
        {
            int needed = subGame?.FewestTriggerScatters ?? 0;
            if (math.Scatter >= 0 && needed > 0 && block.needReelEffectCount != 0)
            {
                Assert.Equal(needed, block.needReelEffectCount);
            }
        }
    }
}
