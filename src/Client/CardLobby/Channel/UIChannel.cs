using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The card lobby's channel panel: a row of game tabs (seven-card poker, Baduki, Hold'em, lounge) above a
/// horizontally scrolling list of channel buttons. A game tab lists the channels of its game from the channel
/// table; the lounge tab lists the casino games' entries. The chosen tab is remembered on the device; a pressed
/// channel or lounge entry goes to the panel's owner through <see cref="OnSelect"/> and <see cref="OnLoungeSelect"/>.
/// Two values outlive the panel: the current tab and the last lounge entry pressed.
/// </summary>
public sealed partial class UIChannel : Component
{
    /// <summary>The tabs by position; the three game tabs' numbers are also the game types they list.</summary>
    public enum ChannelTabType
    {
        POKER7 = 0,
        BADUKI = 1,
        HOLDEM = 2,
        LOUNGE = 3,
    }

    /// <summary>Built-in folder of the lobby templates, where the channel button templates lie.</summary>
    public const string PATH = "02_template/Lobby/";

    /// <summary>Stored setting of the last tab chosen.</summary>
    public const string KEY_INDEX_TYPE = "index_type";

    public const string LOUNGE_TEMPLATE = "btn_channel_lounge";

    /// <summary>The horizontal step of the channel buttons in the list.</summary>
    public const float ButtonStep = 223f;

    private const float MarkerFollow = 0.3f;

    private static readonly string[] TabTextKeys = ["game_name_7poker", "game_name_baduki", "game_name_holdem", "lobby_lounge"];

    private static readonly Color[] SideMaskColors =
    [
        Rgb(12, 12, 52),
        Rgb(42, 11, 43),
        Rgb(0, 0, 0),
        Rgb(22, 6, 48),
    ];

    private static readonly SessionValue<int> s_index_typeSession = new();

    /// <summary>The current tab, a <see cref="ChannelTabType"/> position.</summary>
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

    public readonly List<BtnEnable> list_tab = [];
    public readonly List<Node> list_object = [];
    public readonly List<ParticleSystem> list_sideMask = [];

    public Node? btn_7poker;
    public Node? btn_Baduki;
    public Node? btn_Holdem;
    public Node? btn_Lounge;
    public Node? autoAlign;
    public Node? marker;
    public Node? fx_click;
    public ScrollRect? scroll;
    public Node? content;
    public Node? rightMargin;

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
    public static void SaveDataByBadukiFriend() => KeyValueStore.Default.SetInt(KEY_INDEX_TYPE, (int)ChannelTabType.LOUNGE);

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

    /// <summary>The side-mask colour of a tab; black for any other number.</summary>
    public static Color SideMaskColor(int tab) => tab >= 0 && tab < SideMaskColors.Length ? SideMaskColors[tab] : Rgb(0, 0, 0);

    protected override void OnWake()
    {
        var tabs = Node.Find("tabs");
        tabs?.GetComponentsInChildren(true, list_tab);
        if (AppManager.is_coin_use)
        {
            foreach (var tab in list_tab)
            {
                if (tab.Node.Name == "btn_Holdem")
                {
                    tab.Node.SetActive(false);
                    break;
                }
            }
        }
        autoAlign = Node.Find("tabs/autoAlign");
        btn_7poker = autoAlign?.Find("btn_7poker");
        btn_Baduki = autoAlign?.Find("btn_Baduki");
        btn_Holdem = autoAlign?.Find("btn_Holdem");
        btn_Lounge = autoAlign?.Find("btn_Lounge");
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

    /// <summary>The stored tab, at most the last tab's position.</summary>
    private void RestoreTab()
    {
        int stored = KeyValueStore.Default.GetInt(KEY_INDEX_TYPE, 0);
        index_type = Math.Min(stored, Math.Max(0, list_tab.Count - 1));
    }

    private void UpdateTabButtons()
    {
        for (int i = 0; i < list_tab.Count; i++)
        {
            list_tab[i].IsEnable = i == index_type;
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
        foreach (var tab in TabObjects())
        {
            EventListenerCanvas.Get(tab).onClick += _onClickTab;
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
        foreach (var tab in TabObjects())
        {
            if (tab.IsLive() && tab.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClickTab;
            }
        }
        var data = WebServerData.GetInstance();
        data.playerData.OnChangeData -= _onChangeData;
        data.channelData.OnChange -= _onChangeData;
    }

    private IEnumerable<Node> TabObjects()
    {
        foreach (var tab in (Node?[])[btn_7poker, btn_Baduki, btn_Holdem, btn_Lounge])
        {
            if (tab is not null)
            {
                yield return tab;
            }
        }
    }

    private void SetTabTexts()
    {
        foreach (var tab in list_tab)
        {
            int position = list_tab.IndexOf(tab);
            if (position >= TabTextKeys.Length)
            {
                continue;
            }
            string text = LocalizingManager.GetStr(TabTextKeys[position]);
            foreach (var path in (string[])["on/tf", "off/tf"])
            {
                if (tab.Node.Find(path)?.GetComponent<Text>() is { } label)
                {
                    label.Content = text;
                }
            }
        }
    }

    /// <summary>A tab press: another tab is chosen, stored, and its list built.</summary>
    private void OnClickTab(Node tab)
    {
        int position = 0;
        for (int i = 0; i < list_tab.Count; i++)
        {
            if (list_tab[i].Node == tab)
            {
                position = i;
                break;
            }
        }
        if (position == index_type)
        {
            return;
        }
        index_type = position;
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
        if (list_tab.Count == 0 || index_type < 0 || index_type >= list_tab.Count)
        {
            return marker?.LocalPosition.X ?? 0f;
        }
        return list_tab[index_type].Node.LocalPosition.X + (autoAlign?.LocalPosition.X ?? 0f);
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

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
