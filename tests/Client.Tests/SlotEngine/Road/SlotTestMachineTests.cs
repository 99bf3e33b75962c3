/*
 * Plays one complete free-spin round on the test machine, from a base spin with three scatters
 * through two free spins back to rest. The test answers each spin request by hand and steps the
 * host in bounded waits, closing the free-spin popup whenever it shows, since the round does not
 * go on by itself behind it. Event handlers and Dump print the machine's progress to the console;
 * the verdict rests on AtRest and on the host having no errors.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

public sealed class SlotTestMachineTests : HostTest
{
    /// <summary>
    /// One array per reel, top row first: symbol 4, the scatter, appears once on each reel, in the
    /// top, middle and bottom row.
    /// </summary>
    private static readonly int[][] Scatters = { new[] { 4, 0, 1 }, new[] { 0, 4, 2 }, new[] { 1, 2, 4 } };
    private static readonly int[][] Blank = { new[] { 0, 1, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 } };

    [Fact]
    public void A_free_spin_round_plays_out_and_the_machine_rests()
    {
        var rig = SlotTestRig.Open(Host);
        SlotSpinStateManager.OnChangeFreeSpinState += () => Console.WriteLine("FREEFLAG " + SlotSpinStateManager.instance!.freespin_flag + " keys " + SlotRuleManager.Instance!.CurSlotSubGameKey + "->" + SlotRuleManager.Instance.NextSlotSubGameKey + "\n" + Environment.StackTrace.Split('\n').Skip(2).Take(6).Aggregate((a,b)=>a+"\n"+b));
        SlotManager_Base.OnCompleteState += () => Console.WriteLine("COMPLETE free=" + SlotSpinStateManager.instance!.freespin_flag + Environment.StackTrace.Split((char)10).Skip(2).Take(14).Aggregate((a,b)=>a+(char)10+b));
        rig.PressSpin();
        Host.StepSeconds(0.5);
        // The credit is 1,000,000 - 50 + 100 = 1,000,050, which the free spins below leave
        // unchanged.
        rig.Reply(SlotTestRig.Result(Scatters, win: 100, scatters: """[{"Symbol":4,"Num":3,"Earning":100,"Multi":1,"LineIndex":-1}]""",
            next: "free_basic", addFreeSpins: 2), credit: 1_000_000 - 50 + 100);
        for (int i = 0; i < 2; i++)
        {
            // The base spin was the first request, so the free spins are numbers 2 and 3.
            // ClosePopup returns false, so it adds only its side effect to the condition.
            Host.StepUntil(() => rig.Server.Requests.Count(r => r.cmd == nameof(ToS_SLOTMACHINE_SPIN)) == 2 + i || ClosePopup(rig), 1200);
            // Waits for a spin request that still has its callback, because only such a request
            // can be answered.
            Host.StepUntil(() => rig.Server.Requests.Any(r => r.data is ToS_SLOTMACHINE_SPIN && r.OnComplete is not null) || ClosePopup(rig) && false, 1200);
            // The first free spin reports one left and stays in free_basic; the second reports
            // none left and names base as next, which ends the round.
            rig.Reply(SlotTestRig.Result(Blank, subGame: "free_basic", next: i == 1 ? "base" : "free_basic", left: 1 - i), credit: 1_000_050);
        }
        Host.StepUntil(() => { ClosePopup(rig); return rig.AtRest; }, 1800);
        Console.WriteLine($"unable={rig.Manager.is_spin_unable} dialog={rig.Dialog.Node.ActiveSelf} {rig.Dialog.text_desc?.Content} reqs={rig.Server.Requests.Count} {rig.Manager.ManagerState} {rig.Manager.cur_state} {rig.Spin.freespin_flag} {rig.Spin.current_state} {rig.Rules.CurSlotSubGameKey}->{rig.Rules.NextSlotSubGameKey}");
        // At rest cur_state is null and nothing is printed, so the tree of states appears only
        // when the machine got stuck.
        Dump(rig.Manager.cur_state, "");
        Assert.True(rig.AtRest);
        Assert.Empty(Host.Errors);
    }

    private static void Dump(State? s, string indent)
    {
        if (s is null) return;
        Console.WriteLine(indent + s.GetType().Name + " " + s.name + " done=" + s.done + " skip=" + s.isSkip);
        if (s is SequencialState seq) { Console.WriteLine(indent + " cur=" + seq.curIdx + " orders=" + string.Join(",", seq.orders)); foreach (var g in seq.subStates) Dump(g, indent + "  "); }
        else if (s is ConcurrentState c) foreach (var g in c.subStates) Dump(g, indent + "  ");
    }

    /// <summary>
    /// Returning false in both cases lets the call sit inside a wait condition without ever ending
    /// the wait.
    /// </summary>
    private static bool ClosePopup(SlotTestRig rig)
    {
        if (rig.Popups.GetPopup<PopSlotTestFreeSpin>(SubGameStateManager_SlotTest.PopupName) is { Node.ActiveSelf: true } popup)
        {
            popup.OnClickBackKey();
        }
        return false;
    }
}
