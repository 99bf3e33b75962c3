using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// Plays a recorded run of spins in the machine scene: 0.7 s after the rules it hands the first recorded reply
/// to the slot manager, and each next one when the engine reports the end of a spin; after the last a dialog
/// offers the lobby or the run again. The record is read with <see cref="ParseReplayData"/>, which refuses
/// anything it cannot play (never throwing): bad Base64 or DEFLATE, more than <see cref="MaxInflatedBytes"/>
/// inflated, no JSON object, no spin, a first spin without its total bet, or a spin with symbols the machine
/// does not have.
/// </summary>
public sealed partial class SlotReplayManager : ReplayPlayer<SlotReplayManager, SlotReplayData>
{
    public const string NoTouchPopup = "pop_slotReplayNoTouch";
    public const float StartDelay = 0.7f;

    /// <summary>A replay is well under a megabyte; more is refused.</summary>
    public const int MaxInflatedBytes = 4 * 1024 * 1024;

    /// <summary>Raised when the last recorded spin has ended (<see cref="SlotMachineHooks.ReplayFinished"/>).</summary>
    public static event Action? OnFinishReplay
    {
        add => SlotMachineHooks.ReplayFinished += value;
        remove => SlotMachineHooks.ReplayFinished -= value;
    }

    public int replay_index = -1;
    public bool is_buy_feature;

    /// <summary>The record starts with a bought feature round: the buy panel shows its bought look for the replay.</summary>
    public bool ShowsBoughtRound { get; private set; }

    /// <summary>The recording is the tutorial session, played like a live game: the tutorial starts it and no replay screen shows.</summary>
    public static bool IsTutorialPlay => SlotManager_Base.is_replay && SlotTutorialHooks.IsTutorialSlot();

    // The tutorial session's credit as its spins play: each spin's stake off, its win on.
    private long _tutorialCredit;

    private readonly Action _onParseData;
    private readonly Action _onCompleteState;
    private readonly Action _run;

    public SlotReplayManager()
    {
        _onParseData = OnParseData;
        _onCompleteState = OnCompleteState;
        _run = Run;
    }

    /// <summary>A machine scene opened in replay mode gets its player (once).</summary>
    public static void AttachOnLoad(Scene scene, LoadSceneMode mode)
    {
        if (SlotManager_Base.is_replay && SlotManager_Base.Instance is { } manager && !SlotManager_Base.Instance_replay.IsLive())
        {
            SlotManager_Base.Instance_replay = manager.Node.AddComponent<SlotReplayManager>();
        }
    }

    protected override void OnShow()
    {
        replay_index = 0;
        SlotManager_Base.ReplayTotalBet = GetTotalBet;
        SlotRuleManager.OnParseData += _onParseData;
        SlotManager_Base.OnCompleteState += _onCompleteState;
    }

    protected override void OnHide()
    {
        SlotRuleManager.OnParseData -= _onParseData;
        SlotManager_Base.OnCompleteState -= _onCompleteState;
    }

    /// <summary>The replay's stake: the first recorded spin's "totalBet" (a record without one is refused when read).</summary>
    public long GetTotalBet()
    {
        var first = FirstResult();
        return first is not null && long.TryParse(first.GetTotalBet(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long bet) ? bet : 0;
    }

    public void OnParseData()
    {
        if (IsTutorialPlay)
        {
            return;
        }
        FeaturePop();
        StartRoutine(SlotCommonCallback.SetTimeout(_run, StartDelay));
    }

    /// <summary>The buy panel shows its bought state when the record starts with a bought feature, else it hides for the replay.</summary>
    public void FeaturePop()
    {
        var first = FirstResult();
        bool startsFreeSpins = first?.GetNextSubGameKey() == SlotRuleManager.GAME_TYPE_FREE_BASIC;
        is_buy_feature = first?.spinResult?.freeSpinPrice > 0;
        ShowsBoughtRound = startsFreeSpins && is_buy_feature;
        string key = SlotManager_Base.game_id == "ironmere" ? "PopBuyFeature_Ironmere" : PopBuyFeature.PopupName;
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(key) is not { } popup)
        {
            return;
        }
        if (ShowsBoughtRound)
        {
            popup.ReplayBuyfeature();
        }
        else
        {
            popup.Node.SetActive(false);
        }
    }

    public void OnCompleteState() => Run();

    public void Run()
    {
        if (relplay_data is { } data && replay_index >= 0 && replay_index < data.replayDatas.Count)
        {
            NextReplayData();
        }
        else
        {
            FinishReplayData();
        }
    }

    /// <summary>Hands the next recorded reply to the slot manager; a spin of symbols this machine does not have ends the replay instead.</summary>
    public void NextReplayData()
    {
        var data = relplay_data!;
        string json = data.replayDatas[replay_index];
        if (SymbolPoolManager.Instance is { } pool && !IsOwnSpin(json, pool))
        {
            Log.Warning("Slot replay stopped: spin " + replay_index.ToString(CultureInfo.InvariantCulture) + " is not a spin of machine \"" + SlotManager_Base.game_id + "\".");
            replay_index = data.replayDatas.Count;
            FinishReplayData();
            return;
        }
        var reply = new ToC_SLOTMACHINE_SPIN { data = json };
        if (IsTutorialPlay && SlotManager_Base.Instance is { } manager)
        {
            // A recorded reply carries no credit; the tutorial's credit walks from the machine's credit at its first spin.
            var result = SlotJson.Deserialize<SlotResultData>(json);
            _tutorialCredit = (replay_index == 0 ? manager.credit : _tutorialCredit) - (result?.betCoin ?? 0) + (result?.winningCoin ?? 0);
            reply.credit = _tutorialCredit;
        }
        replay_index += 1;
        SlotManager_Base.Instance?.SlotReplay(reply);
    }

    public void FinishReplayData()
    {
        Time.TimeScale = 1f;
        SlotMachineHooks.RaiseReplayFinished();
        if (IsTutorialPlay)
        {
            return;
        }
        PopupManager.GetInstance()?.Close(NoTouchPopup);
        if (SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName) is not { } dialog)
        {
            return;
        }
        string title = LocalizingManager.GetStr("r_pop_slotmachine_replay");
        dialog.OpenPop(title, LocalizingManager.GetStr("r_pop_slotmachine_replay_desc"), PopSlotCommon.PopButtonType.two);
        dialog.pop_type = "";
        dialog.setCloseBtn(false, null);
        dialog.SetOkBtn(LocalizingManager.GetStr("r_pop_slotmachine_replay_lobby"), static () => SlotManager_Base.Instance?.GoLobby(), true);
        dialog.setCancelBtn(title, () =>
        {
            if (PopupManager.GetInstance() is { } popups && popups.Get(NoTouchPopup) is not null)
            {
                popups.Open(NoTouchPopup);
            }
            replay_index = 0;
            Run();
        }, true);
    }

    private static SlotResultData? FirstResult() =>
        relplay_data is { replayDatas.Count: > 0 } data ? SlotJson.Deserialize<SlotResultData>(data.replayDatas[0]) : null;
}
