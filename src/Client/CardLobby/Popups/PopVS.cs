using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The one-to-one room popup ("pop_vs"): the asset (chip or coin) and one of its stakes, one per one-to-one
/// channel of the current tab; start asks the server for a room of that channel and create for a new one.
/// </summary>
public sealed class PopVS : PopupBase
{
    public const string TEMPLATE = "pop_vs";
    public const string CREATE = "CREATE";

    private static readonly (string Path, string Key)[] Texts =
    [
        ("title/tf_title", "pop_oto_title"),
        ("contents/asset/tf_title", "pop_oto_asset_title"),
        ("contents/asset/tf_msg", "pop_oto_asset_msg"),
        ("contents/seed/tf_title", "pop_oto_seed_title"),
        ("contents/seed/tf_msg", "pop_oto_seed_msg"),
        ("contents/btn_enter/tf", "pop_oto_btn_start"),
        ("contents/btn_create/tf", "pop_oto_btn_create"),
        ("contents/asset/grid/tap_chip/on/tf", "asset_format_chip"),
        ("contents/asset/grid/tap_chip/off/tf", "asset_format_chip"),
        ("contents/asset/grid/tap_coin/on/tf", "asset_format_coin"),
        ("contents/asset/grid/tap_coin/off/tf", "asset_format_coin"),
    ];

    public Button? btn_enter;
    public Button? btn_create;
    public Node? btn_close;
    public readonly List<Toggle> list_asset = [];
    public Node? grid_chip;
    public Node? grid_coin;
    public readonly List<Toggle> list_seed_chip = [];
    public readonly List<Toggle> list_seed_coin = [];
    public readonly List<string> list_chip = [];
    public readonly List<string> list_coin = [];

    /// <summary>The chosen asset: 0 chip, any other value coin.</summary>
    public int index_asset;

    private Action? _onStart;
    private Action? _onCreate;
    private Action<Node>? _onClose;
    private Action<bool>? _onChangeAsset;

    public PopVS() => useBackButton = true;

    /// <summary>Asks for a room of the selected channel with the room key; nothing without a selected channel.</summary>
    public void EnterGame(string roomKey)
    {
        var channel = GetChannelName();
        if (channel.Length > 0)
        {
            WebServerManager.GetInstance()?.EnterGame(channel, "", -1, roomKey);
        }
    }

    /// <summary>The asset toggles changed: the chosen asset and its stakes.</summary>
    public void OnChangeAsset(bool on)
    {
        if (list_asset.Count > 0 && list_asset[0].IsOn)
        {
            index_asset = 0;
        }
        else if (list_asset.Count > 1 && list_asset[1].IsOn)
        {
            index_asset = 1;
        }
        Display();
    }

    /// <summary>The one-to-one channels of the current tab by money type.</summary>
    public void InitData()
    {
        list_chip.Clear();
        list_coin.Clear();
        var channels = ChannelData.GetInstance();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if ((Quenzor.Protocol.GameType)row.GT != UIChannel.CurrentGame || !channels.IsVS(row.ID))
            {
                continue;
            }
            if (row.MT == 0)
            {
                list_coin.Add(row.ID);
            }
            else if (row.MT == 1)
            {
                list_chip.Add(row.ID);
            }
        }
    }

    /// <summary>The chosen asset's grid, one stake per listed channel.</summary>
    public void Display()
    {
        grid_chip?.SetActive(false);
        grid_coin?.SetActive(false);
        var grid = index_asset == 0 ? grid_chip : grid_coin;
        var list = index_asset == 0 ? list_chip : list_coin;
        if (grid is null)
        {
            return;
        }
        grid.SetActive(true);
        var channels = ChannelData.GetInstance();
        for (int i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.GetChild(i);
            bool listed = i < list.Count;
            child.SetActive(listed);
            if (!listed)
            {
                continue;
            }
            string seed = StringUtil.ParseMoney(channels.GetData(list[i])?.SEED ?? 0);
            foreach (var path in (string[])["on/tf", "off/tf"])
            {
                if (child.Find(path)?.GetComponent<Text>() is { } text)
                {
                    text.Content = seed;
                }
            }
        }
    }

    /// <summary>The channel of the first stake toggle that is on and stands for a listed channel, or empty.</summary>
    public string GetChannelName()
    {
        var toggles = index_asset == 0 ? list_seed_chip : list_seed_coin;
        var list = index_asset == 0 ? list_chip : list_coin;
        for (int i = 0; i < toggles.Count && i < list.Count; i++)
        {
            if (toggles[i].IsOn)
            {
                return list[i];
            }
        }
        return "";
    }

    protected override void OnWake()
    {
        foreach (var (path, key) in Texts)
        {
            if (Node.Find(path)?.GetComponent<Text>() is { } text)
            {
                text.Content = LocalizingManager.GetStr(key);
            }
        }
        btn_enter = Node.Find("contents/btn_enter")?.GetComponent<Button>();
        btn_create = Node.Find("contents/btn_create")?.GetComponent<Button>();
        btn_close = Node.Find("title/btn_close");
        Node.Find("contents/asset/grid")?.GetComponentsInChildren(true, list_asset);
        grid_chip = Node.Find("contents/seed/grid_chip");
        grid_coin = Node.Find("contents/seed/grid_coin");
        grid_chip?.GetComponentsInChildren(true, list_seed_chip);
        grid_coin?.GetComponentsInChildren(true, list_seed_coin);
    }

    protected override void OnShow()
    {
        base.OnShow();
        InitData();
        _onStart ??= () =>
        {
            EnterGame("");
            Close();
        };
        _onCreate ??= () =>
        {
            EnterGame(CREATE);
            Close();
        };
        _onClose ??= _ => Close();
        _onChangeAsset ??= OnChangeAsset;
        btn_enter?.OnClick.AddListener(_onStart);
        btn_create?.OnClick.AddListener(_onCreate);
        EventListenerCanvas.Wire(btn_close, _onClose, true);
        foreach (var toggle in list_asset)
        {
            toggle.OnValueChanged.AddListener(_onChangeAsset);
        }
        // The stakes are drawn at once for the asset chosen last, not only after the first change.
        Display();
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_enter?.OnClick.RemoveListener(_onStart!);
        btn_create?.OnClick.RemoveListener(_onCreate!);
        EventListenerCanvas.Wire(btn_close, _onClose, false);
        foreach (var toggle in list_asset)
        {
            toggle.OnValueChanged.RemoveListener(_onChangeAsset!);
        }
    }
}
