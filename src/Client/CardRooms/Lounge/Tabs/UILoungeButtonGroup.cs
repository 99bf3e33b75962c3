using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Platform;

namespace Cardlume.CardRooms;

/// <summary>
/// The row of game tabs on the lounge's list screens. The tab of the game whose list is the current lobby
/// sub-screen is shown selected; a click on another tab refreshes the lobby data and then opens that game's room
/// list or table; the arrow switches between the wide row (icon and name) and the compact row (icon only), and the
/// choice is kept in the stored settings. While shown, the row rebuilds itself on every sub-screen change.
/// </summary>
public sealed partial class UILoungeButtonGroup : Component
{
    public const string SlotRoomListName = "SceneSlotmachineRoomList";

    /// <summary>The slot machines' tab: its selected colour, icon and name (the tables' tabs come with their lounge entries).</summary>
    public const string SlotColor = "#D07618";
    public const string SlotIcon = "icon_btn_slot";
    public const string SlotName = "game_name_slotmachine";

    private static readonly SessionValue<bool> s_useTabFxSession = new();

    /// <summary>Whether the selected tab's effect child "fx" plays: set by a tab switch, cleared by a mode switch.</summary>
    public static bool useTabFx
    {
        get => s_useTabFxSession.Value;
        set => s_useTabFxSession.Value = value;
    }

    /// <summary>Prefix of the tab sprites' names (the tab atlas).</summary>
    public string atlas = LoungeAtlas;

    public UIGrid? grid;
    public BtnDelay? btn_arrow;
    public Image? spr_arrow;
    public readonly List<BtnDelay> list_btn = [];
    public readonly List<Image?> list_icon = [];
    public readonly List<Image?> list_bg = [];
    public readonly List<Text?> list_name = [];
    public readonly List<Node?> list_fx_big = [];
    public readonly List<Node?> list_fx_small = [];

    /// <summary>The icons' x positions of tabs 0 to 3 in the wide row, and in the compact row.</summary>
    public readonly List<int> list_pos1 = [-23, -30, -37, -48];
    public readonly List<int> list_pos2 = [0, 0, 0, 0];

    /// <summary>The entries shown, tab i showing entry i.</summary>
    public readonly List<LOUNGE_ENTER_TYPE> list = [];

    /// <summary>The selected entry, from the sub-screen name.</summary>
    public LOUNGE_ENTER_TYPE tabType = LOUNGE_ENTER_TYPE.SLOTMACHINE;

    public bool isSmallMode;

    // The size of the background being sized.
    private Vector2 _size;

    private Action<Node>? _onClickTab;
    private Action<Node>? _onClickArrow;
    private Action? _onChange;

    /// <summary>
    /// Raised with the compact-mode flag after each rebuild and each mode switch. The event is the base's
    /// (<see cref="LoungeHooks.OnChangeMode"/>), so that the slot room list, beside the card rooms, hears it too.
    /// </summary>
    public static event Action<bool>? OnChangeMode
    {
        add => LoungeHooks.OnChangeMode += value;
        remove => LoungeHooks.OnChangeMode -= value;
    }

    /// <summary>Raised with the tab being left when another tab is clicked (the base's <see cref="LoungeHooks.OnChangeLounge"/>).</summary>
    public static event Action<LOUNGE_ENTER_TYPE>? OnChangeLounge
    {
        add => LoungeHooks.OnChangeLounge += value;
        remove => LoungeHooks.OnChangeLounge -= value;
    }

    /// <summary>
    /// The selected entry of a lobby sub-screen: the table's lounge entry whose room list it is (<see
    /// cref="CardTableLoungeEntry.RoomListScreen"/>), the slot tab for any other.
    /// </summary>
    public static LOUNGE_ENTER_TYPE SceneNameToType(string? sceneName) =>
        CardTables.OfRoomListScreen(sceneName)?.Type ?? LOUNGE_ENTER_TYPE.SLOTMACHINE;

    /// <summary>The sub-screen changed: read the entries, the selection and the mode again, show them, and tell the mode.</summary>
    public void OnChange()
    {
        // The name event outlives engine resets: a row gone without being hidden lets go here.
        if (!Node.IsLive())
        {
            GameSceneManager.OnSChangeceneName -= _onChange;
            return;
        }
        InitData();
        Display();
        LoungeHooks.RaiseChangeMode(isSmallMode);
    }

    /// <summary>The entries from the card lobby's lounge list, the selection from the sub-screen name, the stored mode.</summary>
    public void InitData()
    {
        list.Clear();
        list.AddRange(LoungeEntries());
        tabType = SceneNameToType(GameSceneManager.sceneName);
        if (StoredSettingsManager.HasKey(StoredSettingType.LOUNG_GAME_TAB))
        {
            isSmallMode = StoredSettingsManager.GetInt(StoredSettingType.LOUNG_GAME_TAB) == 1;
        }
    }

    /// <summary>The position of a tab object among the tabs, then the entry there; none for an object that is no tab.</summary>
    public LOUNGE_ENTER_TYPE ObjectToType(Node? tab)
    {
        for (int i = 0; i < list_btn.Count; i++)
        {
            if (list_btn[i].Node == tab)
            {
                return i < list.Count ? list[i] : LOUNGE_ENTER_TYPE.NONE;
            }
        }
        return LOUNGE_ENTER_TYPE.NONE;
    }

    /// <summary>Kept for the layout's callers: the grid places the tabs.</summary>
    public void AlignContents()
    {
    }

    protected override void OnWake()
    {
        var table = Node.Find("table");
        grid = table?.GetComponent<UIGrid>();
        var arrow = table?.Find("btn_arrow");
        btn_arrow = arrow?.GetComponent<BtnDelay>();
        spr_arrow = arrow?.Find("spr")?.GetComponent<Image>();
        if (table is not null)
        {
            for (int i = 0; i < table.ChildCount; i++)
            {
                var child = table.GetChild(i);
                if (child.Name == "btn_arrow" || child.GetComponent<BtnDelay>() is not { } button)
                {
                    continue;
                }
                list_btn.Add(button);
                list_icon.Add(child.Find("align/icon")?.GetComponent<Image>());
                list_bg.Add(child.Find("spr")?.GetComponent<Image>());
                list_name.Add(child.Find("align/tf")?.GetComponent<Text>());
                list_fx_big.Add(child.Find("fx_big"));
                list_fx_small.Add(child.Find("fx_small"));
            }
        }
        AllFxDisable();
    }

    protected override void OnShow()
    {
        _onClickTab ??= OnClickAnotherLounge;
        _onClickArrow ??= OnClickArrow;
        _onChange ??= OnChange;
        foreach (var button in list_btn)
        {
            button.OnClick += _onClickTab;
        }
        if (btn_arrow is not null)
        {
            btn_arrow.OnClick += _onClickArrow;
        }
        GameSceneManager.OnSChangeceneName += _onChange;
    }

    protected override void OnHide()
    {
        foreach (var button in list_btn)
        {
            button.OnClick -= _onClickTab;
        }
        if (btn_arrow is not null)
        {
            btn_arrow.OnClick -= _onClickArrow;
        }
        GameSceneManager.OnSChangeceneName -= _onChange;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClickTab = null;
        _onClickArrow = null;
        _onChange = null;
    }
}
