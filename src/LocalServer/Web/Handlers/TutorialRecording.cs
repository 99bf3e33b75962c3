using System.Text.Json.Nodes;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The recorded session the slot tutorial plays: on Alvenor at its lowest bet, one bought feature spin and the
/// free spins it awards, to the end of the round. It is dealt once by this server's own math from a fixed seed,
/// so every new player watches the same session, and kept for the server's lifetime. Its text is the slot
/// replay record the client reads: the stake, the session's win and each spin's reply data in play order.
/// </summary>
internal static class TutorialRecording
{
    public const string MachineId = "alvenor";

    /// <summary>A round that keeps retriggering is cut here; the fixed seed ends well before.</summary>
    public const int MostSpins = 200;

    private const ulong Seed = 0x7475746F7269616CUL;

    private static readonly Lazy<string> Kept = new(Record);

    /// <summary>The recorded session as JSON.</summary>
    public static string Json => Kept.Value;

    private static string Record()
    {
        if (!SlotCatalogue.Shipped.TryGet(MachineId, developerMode: false, out var machine) || !machine.CanBuy)
        {
            throw new InvalidOperationException("The tutorial machine '" + MachineId + "' sells no feature.");
        }

        var lineBet = machine.BetsFor(highRoller: false)[0];
        var totalBet = (long)lineBet * machine.MaxBetLine;
        var price = SlotPrices.CoinPrice(machine, totalBet);
        var spins = new JsonArray();
        var state = MachineState.Fresh;
        long won = 0;
        var buy = true;
        for (var spin = 0; spin < MostSpins; spin++)
        {
            var outcome = SlotDealer.Spin(machine, state, new SpinOrder(lineBet, buy), SeededSlotRandom.ForStream(Seed, (ulong)spin));
            var spinResult = SlotWire.SpinResult(outcome, buy ? price : 0);
            spins.Add(SlotWire.Write(SlotWire.Result(outcome, spinResult, buy ? price : 0)));
            won += outcome.Win;
            state = outcome.State;
            buy = false;
            if (!state.InFreeRound)
            {
                break;
            }
        }

        return new JsonObject
        {
            ["betCoin"] = totalBet,
            ["winningCoin"] = won,
            ["replayDatas"] = spins,
        }.ToJsonString();
    }
}
