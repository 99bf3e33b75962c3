using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The card lobby's channel panel: a row of tabs (each card table's that brings one, by its place, then the lounge)
/// above a horizontally scrolling list of channel buttons. A table's tab lists the channels of its game from the
/// channel table; the lounge tab lists the casino games' entries. The chosen tab is remembered on the device; a pressed
/// channel or lounge entry goes to the panel's owner through <see cref="OnSelect"/> and <see cref="OnLoungeSelect"/>.
/// Two values outlive the panel: the current tab and the last lounge entry pressed.
/// </summary>
public sealed partial class UIChannel : Component
{
    /// <summary>Built-in folder of the lobby templates, where the channel button templates lie.</summary>
    public const string PATH = "02_template/Lobby/";

    /// <summary>Stored setting of the last tab chosen.</summary>
    public const string KEY_INDEX_TYPE = "index_type";

    public const string LOUNGE_TEMPLATE = "btn_channel_lounge";

    /// <summary>The horizontal step of the channel buttons in the list.</summary>
    public const float ButtonStep = 223f;

    private const float MarkerFollow = 0.3f;

    /// <summary>The lounge tab's place, after the card tables' tabs.</summary>
    public const int LoungePlace = 3;

    /// <summary>The lounge tab, the card lobby's own: it lists the casino games' lounge entries.</summary>
    public static readonly ChannelPanelTab LoungeTab = new(LoungePlace, "btn_Lounge", "lobby_lounge", ArtColors.Hex(0x160630), false, null);

    private static readonly SessionValue<int> s_index_typeSession = new();

    /// <summary>The current tab, by its place (<see cref="ChannelPanelTab.Place"/>).</summary>
    public static int index_type
    {
        get => s_index_typeSession.Value;
        set => s_index_typeSession.Value = value;
    }

    /// <summary>The last lounge entry pressed (in the panel or in a card table's lounge buttons), kept by the card rooms.</summary>
    public static LOUNGE_ENTER_TYPE loungeSelect
    {
        get => LoungeChoice.Selected;
        set => LoungeChoice.Selected = value;
    }

    /// <summary>Given each channel button built: the owner's hand-over of a pressed channel id.</summary>
    public Action<string>? OnSelect;

    /// <summary>Given each lounge button built: the owner's hand-over of a pressed lounge entry.</summary>
    public Action<LOUNGE_ENTER_TYPE>? OnLoungeSelect;

    /// <summary>The tab buttons of the row, in the order of <see cref="Tabs"/>.</summary>
    public readonly List<BtnEnable> list_tab = [];
    public readonly List<Node> list_object = [];
    public readonly List<ParticleSystem> list_sideMask = [];

    public Node? autoAlign;
    public Node? marker;
    public Node? fx_click;
    public ScrollRect? scroll;
    public Node? content;
    public Node? rightMargin;

    private readonly List<int> _tabPlaces = [];
    private Action<Node>? _onClickTab;
    private Action? _onChangeData;
    private bool _subscribed;

    private static readonly SessionValue<Action<int>?> s_onChangeTabSession = new();

    /// <summary>Raised with the current tab each time the tab buttons are updated.</summary>
    public static event Action<int>? OnChangeTab
    {
        add => s_onChangeTabSession.Value += value;
        remove => s_onChangeTabSession.Value -= value;
    }

    /// <summary>Stores the lounge tab, so that the panel opens on it at its next showing (a Baduki friend table's return).</summary>
    public static void SaveDataByBadukiFriend() => KeyValueStore.Default.SetInt(KEY_INDEX_TYPE, LoungePlace);

    /// <summary>The tabs of the row: the build's tables' tabs by their place, then the lounge tab.</summary>
    public static List<ChannelPanelTab> Tabs()
    {
        var tabs = new List<ChannelPanelTab>(4);
        foreach (var table in CardTables.ChannelTabs())
        {
            var tab = table.Channels.Tab!;
            tabs.Add(new ChannelPanelTab(tab.Place, tab.Node, tab.Name, ArtColors.Hex(tab.SideMask), tab.HiddenWithCoins, table.Game));
        }
        tabs.Add(LoungeTab);
        return tabs;
    }

    /// <summary>The game whose channels the tab at that place lists; none for the lounge tab or a place of no tab.</summary>
    public static GameType? GameOfTab(int place) => CardTables.OfChannelTab(place)?.Game;

    /// <summary>The game whose channels the current tab lists; none on the lounge tab.</summary>
    public static GameType? CurrentGame => GameOfTab(index_type);

    /// <summary>
    /// The lounge entries in order: the slot machines (when their channel may be entered), then the tables' entries
    /// with a lounge button, by their place (Blackjack, Baccarat standard and Super Six).
    /// </summary>
    public static List<LOUNGE_ENTER_TYPE> GetLoungeEnterList()
    {
        var list = new List<LOUNGE_ENTER_TYPE>(4);
        if (SlotmachineManager.GetInstance().IsEnter())
        {
            list.Add(LOUNGE_ENTER_TYPE.SLOTMACHINE);
        }
        list.AddRange(CardTables.LoungeButtons().Select(static entry => entry.Type));
        return list;
    }

    /// <summary>The side-mask colour of the tab at that place; black for a place of no tab.</summary>
    public static Color SideMaskColor(int place)
    {
        if (place == LoungePlace)
        {
            return LoungeTab.SideMask;
        }
        return CardTables.OfChannelTab(place)?.Channels.Tab is { } tab ? ArtColors.Hex(tab.SideMask) : ArtColors.Hex(0x000000);
    }

    protected override void OnWake()
    {
        autoAlign = Node.Find("tabs/autoAlign");
        list_tab.Clear();
        _tabPlaces.Clear();
        foreach (var tab in Tabs())
        {
            if (autoAlign?.Find(tab.Node)?.GetComponent<BtnEnable>() is not { } button)
            {
                continue;
            }
            if (tab.HiddenWithCoins && AppManager.is_coin_use)
            {
                button.Node.SetActive(false);
            }
            list_tab.Add(button);
            _tabPlaces.Add(tab.Place);
        }
        marker = Node.Find("tabs/marker");
        fx_click = Node.Find("tabs/fx_click");
        fx_click?.SetActive(false);
        scroll = Node.Find("scroll")?.GetComponent<ScrollRect>();
        content = scroll?.Content;
        rightMargin = Node.Find("scroll/margin");
        Node.Find("fx_LobbySideMask_01")?.GetComponentsInChildren(true, list_sideMask);
        list_object.Clear();
    }

    protected override void OnShow()
    {
        StartRoutine(ShowAtEndOfFrame());
    }

    protected override void OnHide() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected override void OnFrame()
    {
        if (marker is null)
        {
            return;
        }
        var position = marker.LocalPosition;
        float target = TargetX();
        marker.LocalPosition = new Vector3(position.X + (target - position.X) * MarkerFollow, position.Y, position.Z);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnSelect = null;
        OnLoungeSelect = null;
        _onClickTab = null;
        _onChangeData = null;
    }

    private IEnumerator ShowAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        // Hidden again within its showing frame (a sub-screen is placed hidden): it subscribes at its next showing.
        if (!Node.ActiveInHierarchy)
        {
            yield break;
        }
        RestoreTab();
        UpdateTabButtons();
        MakeList();
        Subscribe();
        ColorSideMasks();
        SetTabTexts();
        PlaceMarker(1f);
    }

    /// <summary>The stored tab; the first tab when the stored number is no tab's place.</summary>
    private void RestoreTab()
    {
        int stored = KeyValueStore.Default.GetInt(KEY_INDEX_TYPE, 0);
        index_type = _tabPlaces.Contains(stored) || _tabPlaces.Count == 0 ? stored : _tabPlaces[0];
    }

    private void UpdateTabButtons()
    {
        for (int i = 0; i < list_tab.Count; i++)
        {
            list_tab[i].IsEnable = _tabPlaces[i] == index_type;
        }
        s_onChangeTabSession.Value?.Invoke(index_type);
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        _onClickTab ??= OnClickTab;
        _onChangeData ??= OnChangeData;
        foreach (var tab in list_tab)
        {
            EventListenerCanvas.Get(tab.Node).onClick += _onClickTab;
        }
        var data = WebServerData.GetInstance();
        data.playerData.OnChangeData += _onChangeData;
        data.channelData.OnChange += _onChangeData;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        foreach (var tab in list_tab)
        {
            if (tab.Node.IsLive() && tab.Node.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClickTab;
            }
        }
        var data = WebServerData.GetInstance();
        data.playerData.OnChangeData -= _onChangeData;
        data.channelData.OnChange -= _onChangeData;
    }

    private void SetTabTexts()
    {
        var tabs = Tabs();
        for (int i = 0; i < list_tab.Count; i++)
        {
            string key = tabs.Find(tab => tab.Place == _tabPlaces[i])!.Name;
            string text = LocalizingManager.GetStr(key);
            foreach (var path in (string[])["on/tf", "off/tf"])
            {
                if (list_tab[i].Node.Find(path)?.GetComponent<Text>() is { } label)
                {
                    label.Content = text;
                }
            }
        }
    }

    /// <summary>A tab press: another tab is chosen, stored, and its list built.</summary>
    private void OnClickTab(Node tab)
    {
        int place = index_type;
        for (int i = 0; i < list_tab.Count; i++)
        {
            if (list_tab[i].Node == tab)
            {
                place = _tabPlaces[i];
                break;
            }
        }
        if (place == index_type)
        {
            return;
        }
        index_type = place;
        KeyValueStore.Default.SetInt(KEY_INDEX_TYPE, index_type);
        UpdateTabButtons();
        MakeList();
        ColorSideMasks();
        PlayClickEffect();
    }

    /// <summary>The player's goods or the channel data changed: the tab buttons and the list again, nothing moved.</summary>
    private void OnChangeData()
    {
        // The stores outlive the engine: a panel dropped with its engine (never hidden) lets go at the next change.
        if (!Node.IsLive() || !Node.ActiveInHierarchy)
        {
            Unsubscribe();
            return;
        }
        UpdateTabButtons();
        MakeList();
    }

    private float TargetX()
    {
        int chosen = _tabPlaces.IndexOf(index_type);
        if (chosen < 0)
        {
            return marker?.LocalPosition.X ?? 0f;
        }
        return list_tab[chosen].Node.LocalPosition.X + (autoAlign?.LocalPosition.X ?? 0f);
    }

    private void PlaceMarker(float factor)
    {
        if (marker is null)
        {
            return;
        }
        var position = marker.LocalPosition;
        marker.LocalPosition = new Vector3(position.X + (TargetX() - position.X) * factor, position.Y, position.Z);
    }

    private void PlayClickEffect()
    {
        if (fx_click is null)
        {
            return;
        }
        var position = fx_click.LocalPosition;
        fx_click.LocalPosition = new Vector3(TargetX(), position.Y, position.Z);
        fx_click.SetActive(false);
        fx_click.SetActive(true);
    }

    private void ColorSideMasks()
    {
        var color = SideMaskColor(index_type);
        foreach (var system in list_sideMask)
        {
            system.StartColor = color;
            system.Node.SetActive(false);
            system.Node.SetActive(true);
        }
    }
}
