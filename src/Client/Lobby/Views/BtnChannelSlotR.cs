using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>
/// The input side of a slot tile: a tap plays the lock hint, the update notice, starts the download or hands
/// the tile to the list's tap road; a press held for a second on an installed machine asks whether to delete
/// it; a drag that starts on the tile still scrolls the list.
/// </summary>
public sealed class BtnChannelSlotR : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float LongPressSeconds = 1f;

    /// <summary>The list's tap road, run for an installed, playable machine.</summary>
    public Action<BtnChannelSlotR>? OnSelect;

    public S_SlotMachineGameDataR? data;
    public ViewSlotmachineRoomR? viewSlotmachineRoom;
    public ViewSlotmachineDownloadStateR? viewSlotmachineDownloadState;
    public Button? btn_slot;
    public Routine? routine_press;
    public ScrollRect? scroll_rect;
    public LoopListView? loop_list_view;

    /// <summary>A drag is in progress: a tap that ends it does nothing.</summary>
    public bool is_drag;

    private Action? _onClickSlot;
    private Action? _createDeleteAskPopup;
    private SlotTileDownloads? _downloads;

    /// <summary>"-" for an empty id; otherwise the id with "_" as blanks and its first character in upper case.</summary>
    public static string GetSlotName(string gameId) => BtnChannelSlot.GetSlotName(gameId);

    /// <summary>Shows a machine: the download handlers, both views, and (unless coming soon) a check of its pack.</summary>
    public void Init(int index, S_SlotMachineGameDataR entry, SlotmachineRoomListSkeletonDataR? placement)
    {
        data = entry;
        Listen();
        viewSlotmachineDownloadState?.Init(entry);
        viewSlotmachineRoom?.Init(index, entry, placement);
        if (entry.type != S_SlotMachineGameDataR.SlotType.CMS)
        {
            BundleManager.GetInstance()?.SlotCheckInstalled(entry.gameId);
        }
    }

    public void OnClickSlot()
    {
        if (is_drag || data is null)
        {
            return;
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        switch (data.type)
        {
            case S_SlotMachineGameDataR.SlotType.CMS:
                return;
            case S_SlotMachineGameDataR.SlotType.LOCK:
                viewSlotmachineRoom?.LockInfo();
                return;
        }
        if (!data.isEnablePlay)
        {
            SlotTileDownloads.ShowUpdateNotice(GetSlotName(data.gameId));
            return;
        }
        var bundles = BundleManager.GetInstance();
        if (bundles is not null && !bundles.GetInstalled(data.gameId))
        {
            bundles.SlotDownload(data.gameId);
            return;
        }
        OnSelect?.Invoke(this);
    }

    /// <summary>The long-press action: the delete question for a machine that is still installed.</summary>
    public void CreateDeleteAskPopup()
    {
        routine_press = null;
        if (data is null || BundleManager.GetInstance() is not { } bundles || !bundles.GetInstalled(data.gameId))
        {
            return;
        }
        var popup = PopupManager.GetInstance()?.Open<PopSlotmachineAskDeleteR>();
        if (popup is null)
        {
            return;
        }
        string gameId = data.gameId;
        popup.InitSlotImage(gameId);
        popup.OnSubmit += () => BundleManager.GetInstance()?.SlotReset(gameId);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        StopPress();
        if (data is null || data.type is S_SlotMachineGameDataR.SlotType.LOCK or S_SlotMachineGameDataR.SlotType.CMS)
        {
            return;
        }
        if (BundleManager.GetInstance() is { } bundles && bundles.GetInstalled(data.gameId))
        {
            _createDeleteAskPopup ??= CreateDeleteAskPopup;
            routine_press = StartRoutine(CommonCallback.SetTimeout(_createDeleteAskPopup, LongPressSeconds));
        }
    }

    public void OnPointerUp(PointerEventData eventData) => StopPress();

    public void OnBeginDrag(PointerEventData eventData)
    {
        is_drag = true;
        if (loop_list_view is not null)
        {
            ((IBeginDragHandler)loop_list_view).OnBeginDrag(eventData);
            scroll_rect?.OnBeginDrag(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        StopPress();
        is_drag = true;
        if (loop_list_view is not null)
        {
            scroll_rect?.OnDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        is_drag = false;
        if (loop_list_view is not null)
        {
            ((IEndDragHandler)loop_list_view).OnEndDrag(eventData);
            scroll_rect?.OnEndDrag(eventData);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnSelect = null;
        data = null;
        routine_press = null;
        is_drag = false;
        _onClickSlot = null;
        _createDeleteAskPopup = null;
        _downloads = null;
    }

    protected override void OnWake()
    {
        btn_slot = GetComponent<Button>();
        viewSlotmachineRoom = Node.Find("ViewSlotmachineRoom")?.GetComponent<ViewSlotmachineRoomR>();
        viewSlotmachineDownloadState = Node.Find("ViewSlotmachineDownloadState")?.GetComponent<ViewSlotmachineDownloadStateR>();
        loop_list_view = Node.GetComponentInParent<LoopListView>();
        scroll_rect = loop_list_view?.GetComponent<ScrollRect>();
    }

    protected override void OnShow()
    {
        _onClickSlot ??= OnClickSlot;
        btn_slot?.OnClick.AddListener(_onClickSlot);
    }

    protected override void OnHide()
    {
        btn_slot?.OnClick.RemoveListener(_onClickSlot!);
        StopPress();
        is_drag = false;
        _downloads?.Leave();
    }

    /// <summary>Follows the downloads: the art stands still while this tile's machine downloads.</summary>
    private void Listen() => (_downloads ??= SlotTileDownloads.FreezingArt(
        () => data?.gameId, () => data?.type == S_SlotMachineGameDataR.SlotType.CMS, frozen => viewSlotmachineRoom?.IsStopSkeleton = frozen)).Listen();

    private void StopPress()
    {
        if (routine_press is not null)
        {
            StopRoutine(routine_press);
            routine_press = null;
        }
    }
}
