/*
 * Generates random programs of wallet steps and plays each against a fresh WalletWorld, which
 * holds the accounts, sessions and connections and does the checking. Step draws the kinds by
 * weight, Play turns each into calls on the world, and a kill falls at a fixed interval within a
 * program. Check runs after each step, so a failure points at the step that caused it.
 */
using System.Diagnostics;
using System.Globalization;
using CsCheck;
using Xunit.Abstractions;

namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>
/// Random mixes of the five table games, the slots, the roulette and store purchases of products sold once, for
/// several accounts signed in twice each, with kills of the server between them: after every step no coin was made
/// or lost (the accounts and the seats' holds together are the start plus what the tables and the slots paid out
/// less what they took, less the roulette's coin stakes, plus one credit per product sold once and account),
/// nothing is below 0, and every seat names the room its player is in. The suite runs a few
/// short programs; <c>CARDLUME_WALLET_STEPS</c> sets the steps of one long program instead.
/// </summary>
public class CoinConservationTests(ITestOutputHelper output)
{
    public const string StepsVariable = "CARDLUME_WALLET_STEPS";

    /// <summary>
    /// The weights add up to 112, so Act comes up about 36 times in 100 and PurchaseRace less than
    /// once. Who is read by kind: a session from 0 to 11, an account from 0 to 5 for the two races,
    /// or a pick among connections for Act and Leave. Fields a kind doesn't use are 0.
    /// </summary>
    private static readonly Gen<WalletStep> Step = Gen.Frequency(
        (10, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 99], (session, entry) => new WalletStep(WalletStepKind.Sit, session, entry, 0, 0))),
        (5, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 99], (session, entry) => new WalletStep(WalletStepKind.Ticket, session, entry, 0, 0))),
        (4, Gen.Select(Gen.Int[0, 5], Gen.Int[0, 99], Gen.Int[0, 99], (account, first, second) => new WalletStep(WalletStepKind.Race, account, first, second, 0))),
        (5, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 9], (session, move) => new WalletStep(WalletStepKind.Connect, session, move, 0, 0))),
        (40, Gen.Select(Gen.Int[0, 99], Gen.Int[0, 999], Gen.Int[0, 999], Gen.Int[0, 999], (connection, a, b, c) => new WalletStep(WalletStepKind.Act, connection, a, b, c))),
        (3, Gen.Int[0, 99].Select(connection => new WalletStep(WalletStepKind.Leave, connection, 0, 0, 0))),
        (14, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 99], Gen.Int[0, 19], (session, bet, buy) => new WalletStep(WalletStepKind.Spin, session, bet, buy, 0))),
        (4, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 2], (session, price) => new WalletStep(WalletStepKind.Roulette, session, price, 0, 0))),
        (3, Gen.Select(Gen.Int[0, 11], Gen.Int[0, 1], Gen.Int[0, 3], (session, product, again) => new WalletStep(WalletStepKind.Purchase, session, product, again, 0))),
        (1, Gen.Select(Gen.Int[0, 5], Gen.Int[0, 1], (account, product) => new WalletStep(WalletStepKind.PurchaseRace, account, product, 0, 0))),
        (23, Gen.Int[0, 4_000].Select(ms => new WalletStep(WalletStepKind.Tick, 0, ms, 0, 0))));

    [Fact]
    public void No_coin_is_made_or_lost_whatever_the_accounts_play_and_however_often_the_server_dies()
    {
        // Unset or empty gives 0 and so the short programs. NumberStyles.None takes digits only,
        // so a sign or a space throws instead of quietly running the short suite.
        var longSteps = Environment.GetEnvironmentVariable(StepsVariable) is { Length: > 0 } text
            ? int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture)
            : 0;
        var (programs, steps) = longSteps > 0 ? (1, longSteps) : (2, 1_200);
        // This is the upper end of the interval and half of it the lower. A short program of 1,200
        // steps therefore sees between 4 kills (every 300) and 8 (every 150); a long one needs at
        // least 10,000 steps to see any.
        var killEvery = longSteps > 0 ? 20_000 : 300;
        // One thread plays the programs one after another.
        Gen.Select(Step.Array[steps], Gen.Int[killEvery / 2, killEvery], (program, kill) => (program, kill))
            .Sample(run => Play(run.program, run.kill), iter: programs, threads: 1);
    }

    private void Play(WalletStep[] program, int killEvery)
    {
        var clock = Stopwatch.StartNew();
        // A new world for each program, so that a failing program can be replayed without what an
        // earlier one left behind.
        using var world = new WalletWorld();
        for (var i = 0; i < program.Length; i++)
        {
            var step = program[i];
            switch (step.Kind)
            {
                case WalletStepKind.Sit:
                    world.Ticket(step.Who, step.A);
                    world.Connect(step.Who, move: false);
                    break;
                case WalletStepKind.Ticket:
                    world.Ticket(step.Who, step.A);
                    break;
                case WalletStepKind.Race:
                    // Turns an account into its two sessions: with two per account, account 3
                    // gives 6 and 7. Both tickets are taken before either session connects, so the
                    // two compete for the same account's seat and coins.
                    world.Ticket(step.Who * WalletWorld.SessionsPerAccount, step.A);
                    world.Ticket(step.Who * WalletWorld.SessionsPerAccount + 1, step.B);
                    world.Connect(step.Who * WalletWorld.SessionsPerAccount, move: false);
                    world.Connect(step.Who * WalletWorld.SessionsPerAccount + 1, move: false);
                    break;
                case WalletStepKind.Connect:
                    // Drawn from 0 to 9, so about one connect in ten is a move.
                    world.Connect(step.Who, move: step.A == 0);
                    break;
                case WalletStepKind.Act:
                    world.Act(step.Who, step.A, step.B, step.C);
                    break;
                case WalletStepKind.Leave:
                    world.Leave(step.Who);
                    break;
                case WalletStepKind.Spin:
                    // Drawn from 0 to 19, so about one spin in twenty is a buy.
                    world.Spin(step.Who, step.A, buy: step.B == 0);
                    break;
                case WalletStepKind.Roulette:
                    world.Roulette(step.Who, step.A);
                    break;
                case WalletStepKind.Purchase:
                    // Drawn from 0 to 3, so about one purchase in four sets again.
                    world.Purchase(step.Who, step.A, again: step.B == 0);
                    break;
                case WalletStepKind.PurchaseRace:
                    // Both sessions of one account buy the same product, which may still be
                    // credited only once.
                    world.Purchase(step.Who * WalletWorld.SessionsPerAccount, step.A, again: false);
                    world.Purchase(step.Who * WalletWorld.SessionsPerAccount + 1, step.A, again: false);
                    break;
                case WalletStepKind.Tick:
                    world.Tick(step.A);
                    break;
            }

            // Counts from 1, so an interval of 150 kills after the 150th step and not before the
            // first.
            if ((i + 1) % killEvery == 0)
            {
                world.Kill();
            }

            // Comes after the kill, so what the server holds once it is back is checked too.
            world.Check();
        }

        // The counts show whether a passing run really reached seats, settled hands, purchases and
        // kills, or was mostly refused.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{world.Steps} steps, {world.Kills} kills, {world.Seated} table entries, refused {string.Join(", ", world.Refusals.Select(pair => pair.Key + " " + pair.Value))}, {world.RoulettePlays} roulette plays, {world.Credits} purchases credited, {world.Settled} steps that settled table hands (accounts' hands: {string.Join(", ", world.HandsByGame().Select(pair => pair.Key + " " + pair.Value))}), in {clock.Elapsed.TotalSeconds:F1} s"));
    }
}
