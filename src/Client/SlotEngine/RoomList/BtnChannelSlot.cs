using System.Globalization;
using Cardlume.Engine.Legacy;

namespace Cardlume.SlotEngine;

/// <summary>
/// One machine of the slot room list: a click downloads a missing machine, asks a too-old application to update,
/// or selects the machine for start; a one-second press on an installed machine asks whether to delete it. Coming
/// soon machines ignore all of it. The tile's content events freeze its title animation while it downloads.
/// </summary>
public sealed class BtnChannelSlot : Component, IClickHandler, IPressHandler
{
    public const string POP_SLOTMACHINE_ASK_DELETE_MSG = "pop_slotmachine_ask_delete_msg";
    public const string NOTICE_BTN_DELETE = "notice_btn_delete";
    public const string BTN_CANCEL = "btn_cancel";
    public const float LongPressSeconds = 1f;

    public S_SlotMachineGameData? data;
    public event Action<BtnChannelSlot>? OnSelect;
    public ViewSlotmachineRoom? viewSlotmachineRoom;
    public ViewSlotmachineDownloadState? viewSlotmachineDownloadState;
    public Routine? routine_press;

    private Action? _createDeleteAskPopup;
    private SlotTileDownloads? _downloads;

    /// <summary>"-" for an empty id; otherwise the id with "_" as blanks and its first character in upper case.</summary>
    public static string GetSlotName(string? gameId)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            return "-";
        }
        var name = gameId.Replace('_', ' ');
        return char.ToUpper(name[0], CultureInfo.InvariantCulture) + name[1..];
    }

    /// <summary>Binds the tile to its machine: content events, the download state, then the art.</summary>
    public void Init(int index, S_SlotMachineGameData machine, SlotmachineRoomListSkeletonData? data_offset)
    {
        ArgumentNullException.ThrowIfNull(machine);
        data = machine;
        Listen();
        if (viewSlotmachineRoom is not null)
        {
            viewSlotmachineDownloadState?.Init(machine, viewSlotmachineRoom);
            viewSlotmachineRoom.Init(index, machine, data_offset);
        }
    }

    public void OnClick() => OnClickSlot();

    public void OnPress(bool pressed) => OnPressSlot(pressed);

    public void OnClickSlot()
    {
        if (data is null || data.type == S_SlotMachineGameData.SlotType.CMS)
        {
            return;
        }
        float x = Node.LocalPosition.X;
        if (!data.isEnablePlay)
        {
            SlotTileDownloads.ShowUpdateNotice(GetSlotName(data.gameId));
            return;
        }
        var bundles = BundleManager.GetInstance();
        if (data.isNativeSlotmachine && bundles is not null && !bundles.GetInstalled(data.gameId))
        {
            if (SlotMachineId.IsPlain(data.gameId))
            {
                bundles.SlotDownload(data.gameId);
            }
        }
        else
        {
            OnSelect?.Invoke(this);
        }
        KeyValueStore.Default.SetFloat(Consts.INIT_AUTO_MOVETOTARGET, x);
    }

    /// <summary>A press on an installed machine opens the delete question after a second; the release stops the timer.</summary>
    public void OnPressSlot(bool pressed)
    {
        if (data is null || !data.isNativeSlotmachine || data.type == S_SlotMachineGameData.SlotType.CMS
            || BundleManager.GetInstance() is not { } bundles || !bundles.GetInstalled(data.gameId))
        {
            return;
        }
        StopPress();
        if (pressed)
        {
            _createDeleteAskPopup ??= CreateDeleteAskPopup;
            routine_press = StartRoutine(CommonCallback.SetTimeout(_createDeleteAskPopup, LongPressSeconds));
        }
    }

    /// <summary>
    /// The delete question of an installed machine; its submit deletes the machine's cached content. The popup's
    /// callbacks are dropped after any button, so a cancelled question deletes nothing later.
    /// </summary>
    public void CreateDeleteAskPopup()
    {
        routine_press = null;
        if (data is null || !SlotMachineId.IsPlain(data.gameId) || BundleManager.GetInstance() is not { } bundles || !bundles.GetInstalled(data.gameId))
        {
            return;
        }
        var popup = PopupManager.GetInstance()?.Open<PopSlotmachineAskDelete>();
        if (popup is null)
        {
            return;
        }
        popup.Init(LocalizingManager.GetStr("info"), LocalizingManager.GetStr(POP_SLOTMACHINE_ASK_DELETE_MSG),
            LocalizingManager.GetStr(NOTICE_BTN_DELETE), LocalizingManager.GetStr(BTN_CANCEL), true, false);
        string gameId = data.gameId;
        popup.OnSubmit += () => BundleManager.GetInstance()?.SlotReset(gameId);
        popup.InitSlotImage(gameId);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnSelect = null;
        data = null;
        routine_press = null;
        _createDeleteAskPopup = null;
        _downloads = null;
    }

    protected override void OnWake()
    {
        viewSlotmachineRoom = Node.Find("ViewSlotmachineRoom")?.GetComponent<ViewSlotmachineRoom>();
        viewSlotmachineDownloadState = Node.Find("ViewSlotmachineDownloadState")?.GetComponent<ViewSlotmachineDownloadState>();
    }

    protected override void OnHide()
    {
        StopPress();
        _downloads?.Leave();
    }

    /// <summary>Follows the downloads: the art stands still while this tile's machine downloads.</summary>
    private void Listen() => (_downloads ??= SlotTileDownloads.FreezingArt(
        () => data?.gameId, () => data?.type == S_SlotMachineGameData.SlotType.CMS, frozen => viewSlotmachineRoom?.IsStopSkeleton = frozen)).Listen();

    private void StopPress()
    {
        if (routine_press is not null)
        {
            StopRoutine(routine_press);
            routine_press = null;
        }
    }
}
