/*
 * Ties the room list's tiles and event handlers to the screen being shown or hidden. OnWake finds
 * the nodes, OnShow subscribes and calls BuildList, and each later list change calls BuildList
 * again until OnHide unsubscribes. The handlers sit in cached delegate fields, so adding and
 * removing use the same instance. Hiding only detaches the tiles' handlers; the tiles stay in
 * list_channel until the next build drops them.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.SlotEngine;

public sealed partial class SceneSlotmachineRoomList
{
    /// <summary>Tears the tiles down and builds one per machine, then puts the scroll panel back and springs it to the tile clicked last.</summary>
    public void BuildList()
    {
        DepthOrder = 0;
        // Runs before anything is added, since it also removes the download handlers; otherwise a
        // second build would subscribe them twice and one finished download would start the
        // machine twice.
        DropTiles();
        if (template_btn_channel is null || grid is null)
        {
            return;
        }
        for (int i = 0; i < list_game.Count; i++)
        {
            var node = EngineObject.Instantiate(template_btn_channel, grid.Node, false);
            node.Name = "btn_channel_" + list_game[i].gameId;
            node.SetActive(true);
            if (node.GetComponent<BtnChannelSlot>() is { } tile)
            {
                tile.Init(i, list_game[i], data_offset);
                list_channel.Add(tile);
            }
        }
        grid.Reposition();
        ResetScroll();

        _onClickChannel ??= OnClickChannel;
        foreach (var tile in list_channel)
        {
            tile.OnSelect += _onClickChannel;
        }
        if (BundleManager.GetInstance() is { } bundles)
        {
            // A started download selects its machine; the finish handler starts it after a delay,
            // if it is still the selected one.
            _onStartDownload ??= OnStartDownload;
            _onFinishDownload ??= OnFinishDownload;
            bundles.OnStartDownload += _onStartDownload;
            bundles.OnSuccessDownload += _onFinishDownload;
            _listeningDownloads = true;
        }
        MoveToTarget();
    }

    protected override void OnWake()
    {
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        panel = Node.Find("contents/Scroll View")?.GetComponent<UIPanel>();
        scroll_view = panel?.GetComponent<UIScrollView>();
        grid = Node.Find("contents/Scroll View/Grid")?.GetComponent<UIGrid>();
        // A template assigned beforehand is kept. It stays inactive, so BuildList activates each
        // copy itself.
        template_btn_channel ??= Node.Find("template/btn_channel_slot");
        template_btn_channel?.SetActive(false);
        data_offset ??= new SlotmachineRoomListSkeletonData();
    }

    protected override void OnShow()
    {
        if (LobbyTableHooks.IsBackFromLoungeGame())
        {
            PopupManager.GetInstance()?.Close("pop_inGameLoading");
            SceneToLobby.RaiseLobbyInit();
        }
        _onClickClose ??= OnClickClose;
        _onLoadList ??= BuildList;
        btn_close?.OnClick.AddListener(_onClickClose);
        s_onLoadListSession.Value += _onLoadList;
        _onChangeLounge ??= OnChangeLounge;
        LoungeHooks.OnChangeLounge += _onChangeLounge;
        BackManager.GetInstance()?.AddEvent(Node, OnClickBackKey);
        // List changes raised while the screen was hidden did not reach it, so showing builds from
        // the current list.
        BuildList();
        SoundManager.GetInstance().PlayBGMBundle(BGMBUNDLE, true, null);
        if (!PopSlotmachineAskTip.NoPopupCheck(CLSS))
        {
            PopSlotmachineAskTip.Create(CLSS, TITLE, MSG, LocalizingManager.GetStr(OK), "", true);
        }
        CommunicationServerManager.GetInstance().SendUpdateStatus("GR");
    }

    protected override void OnHide()
    {
        // A delayed start after a download compares its key with this selection, so clearing it
        // makes that start do nothing.
        data_select = null;
        if (_onClickClose is not null)
        {
            btn_close?.OnClick.RemoveListener(_onClickClose);
        }
        s_onLoadListSession.Value -= _onLoadList;
        LoungeHooks.OnChangeLounge -= _onChangeLounge;
        if (BackManager.GetInstance() is { } back)
        {
            back.RemoveEvent(Node);
        }
        UnlistenTiles();
    }

    // Another lounge tab was clicked: a download finishing later must not start the machine chosen here.
    private void OnChangeLounge(LOUNGE_ENTER_TYPE left) => data_select = null;

    private void DropTiles()
    {
        UnlistenTiles();
        foreach (var tile in list_channel)
        {
            if (tile.Node.IsLive())
            {
                // Detached first, so the old tile is no longer the grid's child when BuildList
                // repositions the grid, whenever the destruction takes effect.
                tile.Node.SetParent(null);
                EngineObject.Destroy(tile.Node);
            }
        }
        list_channel.Clear();
    }

    private void UnlistenTiles()
    {
        foreach (var tile in list_channel)
        {
            tile.OnSelect -= _onClickChannel;
        }
        // The flag limits removal to handlers BuildList really added, so calling this again is
        // harmless.
        if (_listeningDownloads && BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnStartDownload -= _onStartDownload;
            bundles.OnSuccessDownload -= _onFinishDownload;
        }
        _listeningDownloads = false;
    }

    // Every rebuild starts from the scroll position of the first build of the process.
    private void ResetScroll()
    {
        if (panel is null)
        {
            return;
        }
        // Zero means that no position has been saved yet.
        if (pos_init != Vector3.Zero)
        {
            panel.Node.LocalPosition = pos_init;
            panel.ClipOffset = clipOffset;
            SpringPanel.Stop(panel.Node);
        }
        else
        {
            pos_init = panel.Node.LocalPosition;
            clipOffset = panel.ClipOffset;
        }
    }

    private void MoveToTarget()
    {
        if (panel is null || grid is null)
        {
            return;
        }
        float stored = KeyValueStore.Default.GetFloat(Consts.INIT_AUTO_MOVETOTARGET, 0f);
        // With 10 machines and a cell width of 200 the bounds are 300 and 1500: a stored 0, also
        // the default after closing, gives 300 and moves the panel to x = -300; a stored 1800
        // gives -1500.
        float t = ScrollTarget(stored, grid.CellWidth, list_game.Count);
        SpringPanel.Begin(panel.Node, new Vector3(-t, 0f, 0f), ScrollStrength);
    }
}
