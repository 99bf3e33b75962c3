using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// Plays the developer test machine on a <see cref="Road"/> as a player would: it opens the machine through
/// the launcher, presses the machine's own buttons (with a developer cheat key typed into the cheat panel when
/// a test needs a given window), closes the celebration popups as they come and waits for the machine to rest.
/// </summary>
public sealed class SlotDriver(Road road)
{
    /// <summary>A window of the test machine, visible rows of each reel, top first: [reel][row].</summary>
    public static string Window(params int[][] reels) =>
        "[[" + string.Join(",", reels.Select(reel => "[" + string.Join(",", reel) + "]")) + "]]";

    /// <summary>A cheat key of several spins' windows, each as <see cref="Window"/> lays it out: [spin][reel][row].</summary>
    public static string Cheat(params int[][][] spins) =>
        "[" + string.Join(",", spins.Select(spin => "[" + string.Join(",", spin.Select(reel => "[" + string.Join(",", reel) + "]")) + "]")) + "]";

    public SlotManager_Base Manager => SlotManager_Base.Instance ?? throw new InvalidOperationException("No machine runs.");

    public SlotSpinStateManager Spin => SlotSpinStateManager.instance!;

    public SlotResultManager Results => SlotResultManager.Instance!;

    public SlotRuleManager Rules => SlotRuleManager.Instance!;

    public SlotBottomUI Bottom => SlotBottomUI.Instance!;

    public SlotTopUI Top => SlotTopUI.Instance!;

    public SlotPopupManager Popups => SlotPopupManager.Instance!;

    /// <summary>The popups that showed since the machine opened, by name, in order.</summary>
    public List<string> PopupsShown { get; } = [];

    /// <summary>The machine is at rest: nothing plays, the spin button is ready, no free-spin round is open.</summary>
    public bool AtRest =>
        SlotManager_Base.Instance is { ManagerState: SlotManagerState.Waiting, EndState: true, cur_state: null }
        && SlotSpinStateManager.instance is { current_state: SpinState.SPIN, freespin_flag: false, autospin_flag: false }
        && SlotPopupManager.Instance?.IsOpenedPopup() == false;

    /// <summary>The player's coins on the server.</summary>
    public long ServerCredit => road.Server.Server.Store.Goods.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    /// <summary>Opens the test machine from the lobby and waits until its rules are parsed and the launcher has gone.</summary>
    public void Open()
    {
        Assert.True(SceneLauncher.Open(SlotTestMachine.MachineId));
        road.StepUntil(() => SlotManager_Base.Instance is not null && SlotRuleManager.Instance is { BetLineCount: > 0 }
            && Scenes.GetSceneByName(SceneLauncher.SceneName) is null, "the test machine ready");
        road.Host.Step(2);
    }

    /// <summary>Types the cheat key into the developer panel (the next spin takes it).</summary>
    public void Prescribe(string window)
    {
        var panel = SlotCheatKey.instance ?? throw new InvalidOperationException("No cheat panel: not in developer mode.");
        panel.input_window!.Text = window;
    }

    /// <summary>Presses the spin button.</summary>
    public void PressSpin() => Bottom.spinButtonController!.btn_regular_spin!.OnClick.Invoke();

    /// <summary>Steps until the machine rests, closing the free-spin popups as a player would, and noting every popup that showed.</summary>
    public void PlayToRest(string what)
    {
        road.Host.Step();
        PlayUntil(() => AtRest, what);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, noting the popups that show; a time-out says where the machine stood.</summary>
    public void PlayUntil(Func<bool> condition, string what)
    {
        try
        {
            road.StepUntil(() =>
            {
                Watch();
                return condition();
            }, what);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            throw new Xunit.Sdk.XunitException(e.Message + " " + Describe());
        }
    }

    /// <summary>Where the machine stands: its phase, the spin state and modes, the counts, the popups open, the requests sent.</summary>
    public string Describe()
    {
        var manager = SlotManager_Base.Instance;
        var spin = SlotSpinStateManager.instance;
        var open = SlotPopupManager.Instance?.dic.Where(p => p.Value.IsLive() && p.Value.ActiveSelf).Select(p => p.Key) ?? [];
        return $"Machine: {manager?.ManagerState} tree {(manager?.cur_state is null ? "none" : "running")} unable {manager?.is_spin_unable}; "
            + $"spin {spin?.current_state} free {spin?.freespin_flag} {spin?.freespin_left_count}/{spin?.freespin_total_count} auto {spin?.autospin_flag} turbo {spin?.turbospin_flag} buy {spin?.buy_spin_flag}; "
            + $"keys {SlotRuleManager.Instance?.CurSlotSubGameKey}->{SlotRuleManager.Instance?.NextSlotSubGameKey}; open [{string.Join(",", open)}]; "
            + $"spins sent {road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN")}; errors: {string.Join(" | ", road.Host.Errors.Select(l => l.Message).TakeLast(3))}";
    }

    private void Watch()
    {
        if (SlotPopupManager.Instance is not { } popups)
        {
            return;
        }
        foreach (var (name, node) in popups.dic)
        {
            if (node.IsLive() && node.ActiveSelf && (PopupsShown.Count == 0 || PopupsShown[^1] != name) && name != PopBuyFeature.PopupName)
            {
                PopupsShown.Add(name);
            }
        }
        if (popups.GetPopup<PopSlotTestFreeSpin>(SubGameStateManager_SlotTest.PopupName) is { Node.ActiveSelf: true } freeSpin)
        {
            freeSpin.OnClickBackKey();
        }
    }

    /// <summary>Opens a theme as a player does: its lobby tile downloads the machine when it is not installed, a
    /// second tap goes through the launcher; waits until its rules are parsed and the launcher has gone.</summary>
    public void OpenFromTheLobby(string machineId, string name)
    {
        var bundles = BundleManager.GetInstance()!;
        if (!bundles.GetInstalled(machineId))
        {
            Tile(machineId).OnClickSlot();
            road.StepUntil(() => bundles.GetInstalled(machineId), "the machine's download");
        }
        Tile(machineId).OnClickSlot();
        PlayUntil(() => SlotManager_Base.Instance is not null && SlotRuleManager.Instance is { BetLineCount: > 0 }
            && Scenes.GetSceneByName(SceneLauncher.SceneName) is null, name + " ready");
        road.Host.Step(2);
    }

    /// <summary>Spins with <paramref name="cheat"/> typed into the cheat panel and plays until the machine rests.</summary>
    public void SpinWith(string cheat)
    {
        Prescribe(cheat);
        PressSpin();
        PlayToRest("the spin");
    }

    /// <summary>The machine's reels stand at <paramref name="window"/>: visible rows of each reel, top first.</summary>
    public void ShowsWindow(int[][] window)
    {
        var machine = Manager.GetReelMachine!;
        for (int reel = 0; reel < window.Length; reel++)
        {
            for (int row = 0; row < window[reel].Length; row++)
            {
                Assert.Equal(window[reel][row], machine.GetSymbolTrim(reel, row)!.symbol_id);
            }
        }
    }

    private BtnChannelSlotR Tile(string machineId)
    {
        const string lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";
        int index = UIChannelListSlot.list_game.FindLastIndex(row => row.gameId == machineId);
        Assert.True(index >= 0, "the lobby lists " + machineId);
        var view = Scenes.FindNode(lobby + "CC/panelSlot/list", includeInactive: true)!.GetComponent<LoopListView>()!;
        road.StepUntil(() => view.IsInitialized, "the slot list");
        view.MovePanelToItemIndex(index);
        road.Host.Step(2);
        return view.GetShownItemByItemIndex(index)!.GetComponent<BtnChannelSlotR>()!;
    }
}
