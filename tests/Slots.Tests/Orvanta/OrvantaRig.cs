/*
 * Opens the Orvanta scene for the tests and gives them the means to play it. Open loads the scene
 * with a rules text and steps past its start-up; the properties then reach the live managers,
 * boards and popup through their singletons, so they are usable only after it. A test starts a
 * spin, builds a reply with Result and Way, hands it over with Answer and waits with Until.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Orvanta;

namespace Cardlume.Slots.Tests.Orvanta;

/// <summary>
/// The Orvanta scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels, each column as long as the group it shows (2 to 7), no buffer rows, all ways.
/// </summary>
public sealed class OrvantaRig : SlotThemeRig
{
    /// <summary>
    /// The reopening test swaps the exact text `"prevWindow":null` for a window, so that spelling
    /// must stay as it is.
    /// </summary>
    public const string BaseRules =
        """
        {"MaxBetLine":25,"buyFreeSpinsPriceRate100":45,"buyFreeSpinsVoucherPriceRate100":5,
         "slotState":{"nextSubGameKey":"base"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{"11":[]},"WildIdList":["11"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private OrvantaRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Orvanta Manager => SM_Orvanta.Instance!;

    public SlotResultManager_Orvanta Results => SlotResultManager_Orvanta.GetInstance()!;

    public ReelMachine_Orvanta BaseReels => Manager.ReelMachine_Base!;

    public ReelMachine_Orvanta FreeReels => Manager.ReelMachine_Free!;

    public PopFreeSpin_Orvanta Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Orvanta>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    /// <summary>
    /// Reads the base board only; reels of the free board are reached through FreeReels.
    /// </summary>
    public Reel_Orvanta Reel(int index) => (Reel_Orvanta)BaseReels.reelControllList[index].reel;

    public static OrvantaRig Open(string rules = BaseRules)
    {
        var rig = new OrvantaRig(OpenScene(new OrvantaTheme(), Consts_Orvanta.MachineId, rules, "10|20|50"));
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>A spin reply's result: <paramref name="window"/> per reel top first (each as long as its group).</summary>
    public static string Result(int[][] window, string wins = "[]", string scatters = "[]", bool freeSpins = false, long win = 0,
        int addFreeSpins = 0, string? next = null, int left = 0)
    {
        // Without `next` the reply stays in the sub-game it was played in; passing the other key
        // is what enters or ends free spins.
        string key = freeSpins ? "free_basic" : "base";
        // The count is put in by text replacement, which changes nothing, without an error, if
        // `"leftNum":0` is not found exactly so.
        return SlotReplies.Result(window, win, wins, scatters, 250, key, next ?? key, addFreeSpins)
            .Replace("\"leftNum\":0", "\"leftNum\":" + left, StringComparison.Ordinal);
    }

    /// <summary>
    /// In the key, the digits after the first are rows, one per reel from the left: "1002" means
    /// row 0, row 0, row 2.
    /// </summary>
    public static string Way(int symbol, int num, string key, long earning = 100) =>
        $$"""{"Symbol":{{symbol}},"Num":{{num}},"Earning":{{earning}},"Multi":0,"LineIndex":-1,"LineKey":"{{key}}","WindowIndex":0}""";

    /// <summary>
    /// An entry in Requests counts only while its OnComplete is still set.
    /// </summary>
    public bool SpinPending => Server.Requests.Any(request => request.data is ToS_SLOTMACHINE_SPIN && request.OnComplete is not null);

    /// <summary>
    /// Seconds become frames at 60 a second, so the default waits up to 1800 frames for a request.
    /// The extra step lets callers check the state straight after.
    /// </summary>
    public void Answer(string result, double seconds = 30)
    {
        Assert.True(Host.StepUntil(() => SpinPending, (int)(seconds * 60)), "no spin request");
        Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result));
        Host.Step();
    }

    public void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(Host.StepUntil(condition, (int)(seconds * 60)), what);

    /// <summary>
    /// Says nothing about free spins, so a test waiting for the base game must check
    /// `freespin_flag` as well.
    /// </summary>
    public bool AtRest => SlotManager_Base.Instance is { end_state: true, ManagerState: SlotManagerState.Waiting } && Spin.current_state == SpinState.SPIN;
}
