namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The feature folders of the client reference one another one way: a reference that closes a cycle between
/// folders fails here, unless it is one of the few listed below with the reason it must stand. A listed reference
/// that is gone, or that no longer closes a cycle, fails too, so that the list stays what it says.
/// </summary>
public sealed class FolderCycleTests
{
    /// <summary>The references that close a cycle and must stand for now, each with its reason.</summary>
    private static readonly Dictionary<string, string> Forced = new(StringComparer.Ordinal)
    {
        // The lobby's scene and the rewards name each other: the lobby's top bar, banners, badge buttons and popup-list
        // pre-processing read the rewards' shop, deal, quest and reward-event stores and open the time-bonus popup,
        // while the rewards' popups fly and count up their rewards with the lobby's common effects.
        ["Lobby -> Rewards"] = "the lobby's buttons and popup pre-processing read the rewards' stores and open their popups",
        // The lobby's VIP badge draws the casino shop's grade icons and its popup-list pre-processing asks the shop's
        // exchange guide whether it may show today, while the casino shop's popups are built of the lobby's widgets.
        ["Lobby -> CasinoShop"] = "the lobby's VIP badge and popup pre-processing read the casino shop's grade icons and exchange guide",
        // The card lobby bag's pages are inbox pages: they derive from the inbox's page base and list the inbox's
        // message rows, while the casino shop opens the shop screens' popups.
        ["CardLobbyServices -> Social"] = "the bag's mail, avatar and membership pages derive from the inbox page base and reuse its message row",
        // The package event popup is a shop screen whose reward buttons are the card lobby's event claim buttons,
        // while the card lobby's attendance and lottery screens use the shop's purchase popups.
        ["CardLobbyServices -> CardLobby"] = "the package event popup's reward buttons are the card lobby's event claim buttons",
        // The card lobby's friend rows and friend popup act on the friends' cache and requests, while the friends' screens
        // reach the dating side's pictures through the card rooms' seats and the shop's avatar rows.
        ["Dating -> Social"] = "the card lobby's friend row and friend popup act through the friend manager",
    };

    [Fact]
    public void No_reference_between_feature_folders_closes_a_cycle_beyond_the_listed_ones()
    {
        var graph = FolderGraph.Read();

        var cycles = graph.Cycles(Forced.Keys);
        Assert.True(cycles.Count == 0,
            "These folders reach one another; make one of the references go through a registration or a shared folder below both, "
            + "or list it with its reason:\n" + string.Join("\n", cycles.SelectMany(group => graph.Describe(group, Forced.Keys))));
    }

    [Fact]
    public void Every_listed_reference_still_stands_and_still_closes_a_cycle()
    {
        var graph = FolderGraph.Read();
        var inCycles = graph.Cycles([]);

        var gone = Forced.Keys.Where(edge => !graph.Has(From(edge), To(edge))).ToList();
        var free = Forced.Keys.Except(gone)
            .Where(edge => !inCycles.Any(group => group.Contains(From(edge)) && group.Contains(To(edge))))
            .ToList();
        Assert.True(gone.Count == 0, "These listed references are gone; take them off the list:\n" + string.Join("\n", gone));
        Assert.True(free.Count == 0, "These listed references close no cycle any more; take them off the list:\n" + string.Join("\n", free));
    }

    private static string From(string edge) => edge[..edge.IndexOf(" -> ", StringComparison.Ordinal)];

    private static string To(string edge) => edge[(edge.IndexOf(" -> ", StringComparison.Ordinal) + 4)..];
}
