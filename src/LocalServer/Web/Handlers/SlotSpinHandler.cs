using System.Globalization;
using System.Text.Json;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// One spin of the machine the session entered: the request is checked against the machine (its
/// revision, bet ladder, feature price and the day's event) and the player's goods and rounds;
/// then the stake or price is taken, the spin dealt and its win paid, and credit, vouchers, the
/// machine state, the weekly tally, the big-win feed and the experience the stake earned (with the
/// reward of a level reached) are written in one transaction; the reply carries the level block. Every
/// refusal leaves the store as it was. A retried request gets the web layer's stored reply.
/// </summary>
internal static class SlotSpinHandler
{
    /// <summary>A win (of a spin or a whole free-spin round) this many times the total bet enters the big-win feed.</summary>
    public const int BigWinMultiple = 10;

    /// <summary>The server popup type of the level reward: a toast at the top of the screen.</summary>
    public const string LevelRewardPopup = "TOAST_TOP";

    private const string RevisionOption = "rev";
    private const string CheatKeyOption = "cheatKey";
    private const string IntParamsOption = "intParams";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_SLOTMACHINE_SPIN>(Spin);

    private static WebReply Spin(ToS_SLOTMACHINE_SPIN spin, WebRequest request)
    {
        var server = request.Server;
        var session = request.RequiredSession;
        var developer = server.Options.DeveloperMode;
        if (!SlotCatalogue.Shipped.TryGet(server.Store.Slots.GetSlotVisit(session.SessionId), developer, out var machine))
        {
            return SlotErrors.Coded(SlotErrors.InvalidMachineId, "스핀하기 전에 슬롯 머신에 입장하세요.");
        }

        var options = spin.options ?? [];
        // A web slot page holds no rules of its own to be out of date with, so it sends no revision.
        var revisionChecked = !SlotMachines.IsWebHosted(machine.Id) || options.ContainsKey(RevisionOption);
        if (revisionChecked && (!options.TryGetValue(RevisionOption, out var revision) || revision != machine.Revision.ToString(CultureInfo.InvariantCulture)))
        {
            return SlotErrors.Coded(SlotErrors.RevisionUpdated, "이 머신의 규칙이 바뀌었습니다.");
        }

        long[] numbers = [];
        if (options.TryGetValue(IntParamsOption, out var intParams) && !TryReadNumbers(intParams, out numbers))
        {
            return SlotErrors.Coded(SlotErrors.InvalidRequest, "스핀을 읽을 수 없습니다.");
        }

        ForcedWindow[]? prescribed = null;
        if (options.TryGetValue(CheatKeyOption, out var cheatKey) && !string.IsNullOrEmpty(cheatKey))
        {
            if (!developer)
            {
                return SlotErrors.Coded(SlotErrors.NotAllowTest, "치트 키는 개발 서버에서만 쓸 수 있습니다.");
            }

            if (!CheatKey.TryRead(cheatKey, machine, out var windows))
            {
                return SlotErrors.Coded(SlotErrors.InvalidRequest, "치트 키를 읽을 수 없습니다.");
            }

            prescribed = windows;
        }

        var now = server.Clock.GetUtcNow();
        var play = new SpinPlay(
            machine,
            spin,
            server.Options,
            session.UserId,
            SlotCatalogue.Shipped.EventAt(now, developer).EventTypeOf(machine.Id),
            SlotWeek.Of(now),
            prescribed,
            numbers,
            LossLimitBook.Read(server.Store, session.UserId, now));
        var reply = server.Store.Slots.SettleSlotSpin(session.UserId, machine.Id, play.Week, play.Settle, out var rank, out var level);
        if (reply.Record is ToC_SLOTMACHINE_SPIN settled)
        {
            // The level block rides on every spin, so the level gauge follows the bets and a level-up shows at once.
            var blocks = SessionPlayer.Blocks(request);
            settled.weekRank = rank;
            settled.credit += level.Reward;
            settled.C_BonusData = blocks.BonusData();
            if (level.Gained > 0)
            {
                settled.C_AvatarData = blocks.AvatarData();
                settled.C_PopupList = [LevelReward(level)];
            }
        }

        return reply;
    }

    /// <summary>
    /// The toast of a level's reward: its coins (the popup's "RWD") are counted into the machine's credit
    /// as they are paid, whether or not the spin wins.
    /// </summary>
    private static P_Popup LevelReward(LevelProgress level) => new()
    {
        type = LevelRewardPopup,
        title = "LEVEL_UP",
        text = string.Create(CultureInfo.InvariantCulture, $"레벨 {level.Level}! {level.Reward:N0} 코인"),
        options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["RWD"] = "COIN:" + level.Reward.ToString(CultureInfo.InvariantCulture),
        },
    };

    private static bool TryReadNumbers(string text, out long[] numbers)
    {
        try
        {
            var read = JsonSerializer.Deserialize<long[]>(text);
            numbers = read ?? [];
            return read is not null;
        }
        catch (JsonException)
        {
            numbers = [];
            return false;
        }
    }

    /// <summary>The part of a spin that runs inside the store's transaction, against the ledger it read.</summary>
    private sealed record SpinPlay(
        MachineMath Machine,
        ToS_SLOTMACHINE_SPIN Request,
        LocalServerOptions Options,
        string UserId,
        string EventType,
        string Week,
        ForcedWindow[]? Prescribed,
        long[] IntParams,
        LossLimitBudget LossLimit)
    {
        public (SlotSettlement? Settlement, WebReply Reply) Settle(SlotLedger ledger)
        {
            if (ledger.OpenRoundElsewhere is { } other)
            {
                return Refuse(SlotErrors.FreeSpinsWaiting(SlotMachines.All.FirstOrDefault(known => known.GameId == other)?.Theme ?? other));
            }

            var state = MachineState.FromJson(ledger.MachineState);
            var buy = Request.buyFreeSpins != 0;
            long stake = 0, coinPrice = 0, voucherPrice = 0;
            if (state.InFreeRound)
            {
                // A client playing a round of the second kind repeats its purchase order on every free
                // spin of it; that order buys nothing more and the spin is dealt as the round's next one.
                var repeatsRound = buy && Request.buyFreeSpinsMethod != 0 && Request.buyFreeSpinsMethod == state.RoundMethod;
                if (buy && !repeatsRound)
                {
                    return Refuse(SlotErrors.Coded(SlotErrors.InvalidRequest, "프리 스핀 중에는 기능을 구매할 수 없습니다."));
                }
            }
            else
            {
                var highRoller = Request.eventType == SlotEventPeriod.HighRoller && EventType == SlotEventPeriod.HighRoller;
                if (!Machine.BetsFor(highRoller).Contains(Request.betPerLine))
                {
                    return Refuse(SlotErrors.Coded(SlotErrors.WrongLineBet, "이 머신에서는 할 수 없는 베팅입니다."));
                }

                var totalBet = (long)Request.betPerLine * Machine.MaxBetLine;
                if (buy)
                {
                    if (PriceRefusal(totalBet, ref coinPrice, ref voucherPrice) is { } refusal)
                    {
                        return Refuse(refusal);
                    }
                }
                else
                {
                    stake = totalBet;
                }

                if (ledger.Coins < stake + coinPrice)
                {
                    return Refuse(SlotErrors.NotEnough("COIN"));
                }

                if (ledger.Vouchers < voucherPrice)
                {
                    return Refuse(SlotErrors.NotEnough("VOUCHER"));
                }

                if (!LossLimit.Allows(stake + coinPrice))
                {
                    return Refuse(LossLimitHandlers.Reached(LossLimit, "TXT_CONTINUE"));
                }
            }

            var (forced, queued) = NextForcedWindow(state);
            var random = SlotRandoms.For(Options.DeveloperMode, Options.SlotRandomSeed, UserId, Machine.Id, state.Spins);
            var outcome = SlotDealer.Spin(Machine, state, new SpinOrder(Request.betPerLine, buy, forced, IntParams) { Method = buy ? Request.buyFreeSpinsMethod : 0 }, random);
            // Every spin of a bought round carries the price it was bought at, so a client entering or
            // resuming the round can tell it from a round won by scatters.
            var price = outcome.Kind == SpinKind.Free && state.RoundBought ? state.RoundPrice : coinPrice + voucherPrice;
            var method = outcome.Kind == SpinKind.Free && state.RoundBought ? state.RoundMethod : outcome.Kind == SpinKind.Bought ? Request.buyFreeSpinsMethod : 0;
            var spinResult = SlotWire.SpinResult(outcome, price, method);
            var spinJson = SlotWire.Write(spinResult);
            var next = outcome.State with
            {
                RoundPrice = outcome.State.RoundBought ? price : 0,
                LastResult = spinJson,
                LastBaseResult = outcome.Kind == SpinKind.Free ? state.LastBaseResult : spinJson,
                Queued = queued,
            };
            var coins = checked(ledger.Coins - stake - coinPrice + outcome.Win);
            var settlement = new SlotSettlement(
                coins,
                ledger.Vouchers - voucherPrice,
                next.ToJson(),
                next.InFreeRound,
                Week,
                stake + coinPrice,
                outcome.Win,
                BigWinOf(outcome, ledger.Nickname ?? NewPlayer.Nickname(UserId)));
            var reply = SlotWire.Write(SlotWire.Result(outcome, spinResult, stake + coinPrice));
            settlement = settlement with { Play = Players.SlotPlays.Of(Machine.Id, UserId, state.Spins, outcome, stake + coinPrice, coins, reply) };
            return (settlement, WebReply.Of(new ToC_SLOTMACHINE_SPIN
            {
                data = reply,
                winProgJackpotData = [],
                maxLimitAlert = null,
                credit = coins,
                accumProgJackpotData = [],
                weekRankX = ledger.WeekRank,
            }));
        }

        /// <summary>Checks a feature buy against the machine and the day's event and prices it.</summary>
        private WebReply? PriceRefusal(long totalBet, ref long coinPrice, ref long voucherPrice)
        {
            if (!Machine.CanBuy || (Request.buyFreeSpinsMethod != 0 && (Request.buyFreeSpinsMethod != Slots.Features.FortuneMultipleFeature.SecondMethod || SlotPrices.SecondKindRate(Machine) == 0)))
            {
                return SlotErrors.Coded(SlotErrors.InvalidRequest, "이 머신에서는 그런 기능을 팔지 않습니다.");
            }

            if (Request.buyFreeSpinsMethod != 0)
            {
                // The second kind is sold for coins only, whatever the day's event.
                if (Request.buyFreeSpins != SlotPrices.SecondKindRate(Machine))
                {
                    return SlotErrors.Coded(SlotErrors.RevisionUpdated, "기능 가격이 바뀌었습니다.");
                }

                coinPrice = checked(totalBet * SlotPrices.SecondKindRate(Machine));
                return coinPrice > 0 ? null : SlotErrors.Coded(SlotErrors.InvalidRequest, "이 베팅에서는 기능 가격이 없습니다.");
            }

            var byVoucher = Request.eventType == SlotEventPeriod.VoucherBuy;
            if (byVoucher && EventType != SlotEventPeriod.VoucherBuy)
            {
                return SlotErrors.EventOver();
            }

            if (Request.buyFreeSpins != (byVoucher ? Machine.BuyVoucherRate : Machine.BuyPriceRate))
            {
                return SlotErrors.Coded(SlotErrors.RevisionUpdated, "기능 가격이 바뀌었습니다.");
            }

            if (byVoucher)
            {
                voucherPrice = SlotPrices.VoucherPrice(Machine, totalBet);
            }
            else
            {
                coinPrice = SlotPrices.CoinPrice(Machine, totalBet);
            }

            return voucherPrice + coinPrice > 0 ? null : SlotErrors.Coded(SlotErrors.InvalidRequest, "이 베팅에서는 기능 가격이 없습니다.");
        }

        /// <summary>The developer window for this spin (the key's first, else the first queued) and what stays queued.</summary>
        private (ForcedWindow? Forced, ForcedWindow[] Queued) NextForcedWindow(MachineState state)
        {
            var windows = Prescribed ?? (Options.DeveloperMode ? state.Queued : []);
            return windows.Length == 0 ? (null, []) : (windows[0], windows[1..]);
        }

        private SlotBigWin? BigWinOf(SpinOutcome outcome, string nickname)
        {
            var win = outcome.RoundEnded ? outcome.RoundWin : outcome.Kind == SpinKind.Free || outcome.StartsRound ? 0 : outcome.Win;
            return win >= outcome.TotalBet * BigWinMultiple ? new SlotBigWin(Machine.Id, nickname, outcome.TotalBet, win) : null;
        }

        private static (SlotSettlement?, WebReply) Refuse(WebReply refusal) => (null, refusal);
    }
}
