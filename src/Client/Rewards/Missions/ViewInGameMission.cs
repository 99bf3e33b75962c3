/*
 * Draws the in-game mission bar from two sources: the phase record in WebServerData and the
 * current mission held by InGameMissionManager. OnWake looks the parts up by node path and hides
 * them, OnShow subscribes to the manager and draws at once, and OnHide undoes the subscriptions.
 * New mission data runs Refresh, which stores the mission in data before Display picks one look
 * and DrawLock decides on the lock; a changed bet redraws just the lock. The button handlers read
 * the same data field, so they act on the mission last drawn.
 */
using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>
/// The mission bar's content: phase and clears, the gauge and percentage, what is still missing, the completed
/// look, the all-clear notice, the shortcut to another machine the mission belongs to, and the lock while the
/// bet is below the mission's minimum.
/// </summary>
public sealed class ViewInGameMission : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string AllClearKey = "r_ingame_mission_allclear_complete";
    public const string ResetTimeKey = "r_ingame_mission_allclear_resettime";

    /// <summary>
    /// The mission taken by the last Refresh; null when the manager holds none or does not exist.
    /// </summary>
    public C_MissionData? data;

    private Node? _progress, _count, _complete, _move, _allclear, _bgCircle, _missionLock;
    private Image? _gauge;
    private RawImage? _icon;
    private Text? _percent, _countText, _info, _lock, _phase, _stage;
    private Button? _btnInfo, _btnMove;
    private readonly Action _onData;
    private readonly Action _onBet;
    private readonly Action _clickInfo;
    private readonly Action _clickMove;

    public ViewInGameMission()
    {
        _onData = Refresh;
        _onBet = DrawLockWithBestBet;
        _clickInfo = OnClickInfo;
        _clickMove = OnClickMove;
    }

    protected override void OnWake()
    {
        // A node or component the template lacks leaves its field null, and the drawing code skips
        // null parts instead of failing.
        _progress = Node.Find("progress");
        _gauge = _progress?.Find("gague_bar")?.GetComponent<Image>();
        _percent = _progress?.Find("tf_percent")?.GetComponent<Text>();
        _count = Node.Find("count");
        _countText = _count?.Find("tf_count")?.GetComponent<Text>();
        _info = _count?.Find("tf_info")?.GetComponent<Text>();
        _complete = Node.Find("complete");
        _move = Node.Find("move");
        _btnMove = _move?.Find("btn_move")?.GetComponent<Button>();
        _icon = _move?.Find("img_icon")?.GetComponent<RawImage>();
        _allclear = Node.Find("allclear");
        _bgCircle = Node.Find("bg_circle");
        _btnInfo = Node.Find("btn_info")?.GetComponent<Button>();
        _missionLock = Node.Find("missionLock");
        _lock = _missionLock?.Find("tf_lock")?.GetComponent<Text>();
        _phase = Node.Find("phase/tf_phase")?.GetComponent<Text>();
        _stage = Node.Find("phase/tf_stage")?.GetComponent<Text>();
        SetText(_allclear?.Find("tf_complete")?.GetComponent<Text>(), LocalizingManager.GetStr(AllClearKey));
        SetText(_allclear?.Find("tf_resetTime")?.GetComponent<Text>(), LocalizingManager.GetStr(ResetTimeKey));
        // Until the first mission data only the phase row shows; the template holds every look at once.
        ShowParts(progress: false, count: false, complete: false, move: false, allclear: false, circle: false);
        _missionLock?.SetActive(false);
    }

    protected override void OnShow()
    {
        _btnInfo?.OnClick.AddListener(_clickInfo);
        _btnMove?.OnClick.AddListener(_clickMove);
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnData += _onData;
            manager.OnChangeBestBetMoney += _onBet;
        }
        // Drawn by hand once, because events raised while the bar was hidden did not reach it.
        Refresh();
    }

    protected override void OnHide()
    {
        _btnInfo?.OnClick.RemoveListener(_clickInfo);
        _btnMove?.OnClick.RemoveListener(_clickMove);
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnData -= _onData;
            manager.OnChangeBestBetMoney -= _onBet;
        }
    }

    /// <summary>Takes the manager's mission, draws it and its lock.</summary>
    public void Refresh()
    {
        // Without a manager the mission becomes null and the bet 0, and a null mission never shows
        // the lock.
        var manager = InGameMissionManager.GetInstance();
        data = manager?.data;
        Display();
        DrawLock(manager?.bestBetMoney ?? 0);
    }

    public void Display()
    {
        var store = WebServerData.GetInstance().missionData;
        // Without phase info nothing is touched, so the look from before stays, including the
        // hidden parts set in OnWake.
        if (store.mission_info is not { } info)
        {
            return;
        }
        SetText(_phase, LocalizingManager.GetStr("r_ingame_mission_phase", info.phase.ToString(CultureInfo.InvariantCulture)));
        SetText(_stage, LocalizingManager.GetStr("r_ingame_mission_stage",
            info.clear_cnt.ToString(CultureInfo.InvariantCulture), info.clear_goal.ToString(CultureInfo.InvariantCulture)));
        // Tested before the mission itself, so a mission the manager still holds cannot draw over
        // the all-clear notice.
        if (store.IsAllClear())
        {
            ShowParts(progress: false, count: false, complete: false, move: false, allclear: true, circle: false);
            return;
        }
        if (data is null)
        {
            ShowParts(progress: false, count: false, complete: false, move: false, allclear: false, circle: false);
            return;
        }
        // The guard avoids dividing by a zero goal, and the cast keeps the fraction. Progress 3 of
        // 8 gives 0.375, shown as 37% because the int cast drops the rest instead of rounding up.
        float ratio = data.goal == 0 ? 0f : (float)data.prog / data.goal;
        SetText(_percent, string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(ratio * 100f)));
        // The count is what is left, not what is done: progress 3 of 8 shows 5.
        SetText(_countText, (data.goal - data.prog).ToString(CultureInfo.InvariantCulture));
        SetText(_info, data.tableData?.MISSIONDISPLAY ?? "");
        // A mission for another machine has no gauge or count here; it shows the shortcut and
        // returns before completion is looked at. The tableData! below relies on this test, which
        // fails for a null row.
        if (LeadsToOtherMachine(data))
        {
            ShowParts(progress: false, count: false, complete: false, move: true, allclear: false, circle: true);
            if (_icon is not null)
            {
                StartRoutine(BundleManager.ProcessDisplayTexture(_icon, MissionIconArt.Address(data.tableData!.GO), null));
            }
            return;
        }
        bool completed = InGameMissionManager.GetInstance()?.IsCompleted() ?? false;
        // The progress part stays on in both states, while the count and the completed look
        // replace each other.
        ShowParts(progress: true, count: !completed, complete: completed, move: false, allclear: false, circle: true);
        if (_gauge is not null)
        {
            // A completed mission empties the gauge instead of filling it, although its percentage
            // text is still set from the ratio.
            _gauge.FillAmount = completed ? 0f : ratio;
        }
    }

    /// <summary>The lock shows while the bet is below the minimum of a mission of this machine that is not complete.</summary>
    public void DrawLock(long betMoney)
    {
        if (_missionLock is null)
        {
            return;
        }
        var row = data?.tableData;
        // A minimum below 1 means no lock, and neither a mission of another machine nor a
        // completed one is locked. With UNLOCK_BET 500, a bet of 499 locks the bar and a bet of
        // 500 opens it.
        bool applies = data is not null && row is not null && row.UNLOCK_BET >= 1 && !LeadsToOtherMachine(data)
            && !(InGameMissionManager.GetInstance()?.IsCompleted() ?? false);
        bool locked = applies && betMoney < row!.UNLOCK_BET;
        _missionLock.SetActive(locked);
        if (locked)
        {
            SetText(_lock, "more then\n" + StringUtil.ParseMoney(row!.UNLOCK_BET));
        }
    }

    /// <summary>A slot mission whose Go names a machine other than the one being played.</summary>
    public static bool LeadsToOtherMachine(C_MissionData mission) =>
        mission.tableData is { GAME: 0, GO: var go } && go.Length > 0 && go != "LOBBY" && go != SlotMachineHooks.GameId;

    /// <summary>
    /// Uses the mission stored by the last Refresh and reads just the bet anew, so the rest of the
    /// bar is not redrawn.
    /// </summary>
    private void DrawLockWithBestBet() => DrawLock(InGameMissionManager.GetInstance()?.bestBetMoney ?? 0);

    private void OnClickInfo()
    {
        // The press is ignored, without a sound, while there is no mission to show or the missions
        // are all cleared.
        if (data is null || WebServerData.GetInstance().missionData.IsAllClear())
        {
            return;
        }
        InGameMissionManager.GetInstance()?.ToggleActivate();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnClickMove()
    {
        if (data?.tableData is not { } row || !LeadsToOtherMachine(data))
        {
            return;
        }
        // Copied to a local so that the callback starts the machine named at the press, even if
        // data has been replaced by the time it runs.
        string go = row.GO;
        SlotMachineHooks.QuickStartAsk(go, () => StartRoutine(Lobby.UIChannelListSlot.ProcessStartSlotGameNative(go, false)));
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>
    /// Takes a value for all six parts on purpose: a look that left one out would keep it from the
    /// look before.
    /// </summary>
    private void ShowParts(bool progress, bool count, bool complete, bool move, bool allclear, bool circle)
    {
        _progress?.SetActive(progress);
        _count?.SetActive(count);
        _complete?.SetActive(complete);
        _move?.SetActive(move);
        _allclear?.SetActive(allclear);
        _bgCircle?.SetActive(circle);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
