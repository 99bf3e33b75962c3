/*
 * Checks over a running test server how the web-hosted machine differs from the others: in the
 * machine list by its link flag, and in play by accepting a spin without a rule revision. Each
 * test starts its own server and drives it through a SlotPlayer.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>The web-hosted machine: listed with its link flag where its math is dealt, and spun as its page spins (no rule revision).</summary>
public sealed class WebHostedSlotTests
{
    private const string WebMachine = "lanternfall";

    /// <summary>
    /// The machine is expected once in developer mode and not at all outside it.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task The_list_offers_the_web_hosted_machine_with_its_link_flag_and_the_pages_address(bool developerMode, int listed)
    {
        await using var server = await TestServer.StartAsync(developerMode);
        using var player = new SlotPlayer(server);

        var (_, list) = await player.ListAsync();

        var machines = list["gameList"]!.AsArray().Select(machine => machine!.AsObject()).ToList();
        var web = machines.Where(machine => (string?)machine["gameId"] == WebMachine).ToList();
        Assert.Equal(listed, web.Count);
        // Passes on an empty list too, so the count above is what proves the machine is there or
        // missing.
        Assert.All(web, machine => Assert.True((bool)machine["isPlayLinks"]!));
        Assert.All(machines.Except(web), machine => Assert.False((bool)machine["isPlayLinks"]!));
        Assert.EndsWith("/webslot/", (string?)list["gameUrl"]);
    }

    /// <summary>
    /// The same order goes to both machines, so the answer can differ only by machine.
    /// </summary>
    [Theory]
    [InlineData(WebMachine, "ToC_SLOTMACHINE_SPIN")]
    [InlineData("slot_test", "ToC_ERROR")]
    public async Task A_spin_without_the_rule_revision_is_played_only_on_a_web_hosted_machine(string gameId, string answeredBy)
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server);
        await player.InfoAsync(gameId);

        var (className, reply) = await player.RequestAsync("ToS_SLOTMACHINE_SPIN", new JsonObject
        {
            ["betPerLine"] = 10,
            ["autoSpin"] = 0,
            ["options"] = new JsonObject(),
        });

        Assert.Equal(answeredBy, className);
        if (className == "ToC_SLOTMACHINE_SPIN")
        {
            // The window is not forced, so the win is read from the reply. The stake is 50: 10 per
            // line times 5.
            Assert.Equal(SlotPlayer.StartCoins - 50 + (long)SlotPlayer.Data(reply)["winningCoin"]!, player.Coins);
        }
        else
        {
            JsonExpect.Holds(reply, "errorPopup.options.CODE=\"REVISION_UPDATED\"");
        }
    }
}
