using System.Globalization;
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The avatar list: one item per row of the avatar table, the selection with its information (the goal that
/// unlocks it, the progress towards it or the date it was owned since, the in-use mark) and the confirm button,
/// which asks the server to use an owned avatar and plays the chosen item's effect once the server has agreed.
/// </summary>
public sealed class UIAvatarList : Component
{
    public Node? template_avatar;
    public Node? grid;
    public BtnEnable? btn_confirm;
    public Node? go_used;
    public Node? group;
    public Text? tf_goal;
    public Text? tf_date;
    public Slider? progressBar;
    public Text? tf_progress;
    public Text? tf_unlocked;
    public List<Node> list_btn = [];

    private int _select = -1;
    private readonly List<Action<Node>> _clicks = [];
    private Action<int>? _redraw;
    private Action<Node>? _confirm;
    private Action? _layout;

    private static readonly SessionValue<Action<string>?> s_onDoneSession = new();

    /// <summary>Raised with the avatar id once the server has accepted the change.</summary>
    public static event Action<string>? OnDone
    {
        add => s_onDoneSession.Value += value;
        remove => s_onDoneSession.Value -= value;
    }

    /// <summary>Raised whenever <see cref="select"/> is set.</summary>
    public event Action<int>? OnSelect;

    public int select
    {
        get => _select;
        set
        {
            _select = value;
            OnSelect?.Invoke(value);
        }
    }

    public const string UnlockedKey = "r_pop_profile_unlocked";
    public const string GoalLevelKey = "r_pop_profile_goal_level";
    public const string GoalAttendKey = "r_pop_profile_goal_attend";

    /// <summary>The text of an avatar's unlock goal, in the client's language.</summary>
    public static string Goal(TableRowAvatar? row) =>
        row is null ? ""
        : row.UNLOCKLEVEL != 0 ? LocalizingManager.GetStr(GoalLevelKey, row.UNLOCKLEVEL)
        : row.ATTEND != 0 ? LocalizingManager.GetStr(GoalAttendKey, row.ATTEND)
        : "";

    /// <summary>The count of owned avatars over all of them, in the client's language.</summary>
    public static string UnlockedText(int owned, int total) => LocalizingManager.GetStr(UnlockedKey, owned, total);

    /// <summary>The progress towards an avatar's goal: current and target (the level, else the attendance days, else 0 of 1).</summary>
    public static (long Current, long Target) Progress(TableRowAvatar? row)
    {
        var hub = WebServerData.GetInstance();
        if (row is { UNLOCKLEVEL: not 0 })
        {
            return (hub.bonusData?.lv ?? 0, row.UNLOCKLEVEL);
        }
        if (row is { ATTEND: not 0 })
        {
            return (hub.settingData.attend_day, row.ATTEND);
        }
        return (0, 1);
    }

    /// <summary>The ownership date of an avatar: its time (Unix seconds) as "(yy.MM.dd)" in UTC.</summary>
    public static string Date(long updateTime) =>
        "(" + DateTimeOffset.FromUnixTimeSeconds(updateTime).UtcDateTime.ToString("yy.MM.dd", CultureInfo.InvariantCulture) + ")";

    public void RedrawList()
    {
        var avatars = WebServerData.GetInstance().avatarData;
        int owned = 0;
        for (int i = 0; i < list_btn.Count; i++)
        {
            if (list_btn[i].GetComponent<ItemAvatar>() is { } item)
            {
                item.IsSelect = i == _select;
            }
            owned += avatars.ContainsKey(ViewAvatarCircle.IndexToId(i)) ? 1 : 0;
        }
        if (tf_unlocked is not null)
        {
            tf_unlocked.Content = UnlockedText(owned, list_btn.Count);
        }
    }

    public void RedrawInfo()
    {
        var hub = WebServerData.GetInstance();
        var id = ViewAvatarCircle.IndexToId(_select);
        bool inUse = id == hub.settingData.avatar;
        bool owned = hub.avatarData.ContainsKey(id);
        go_used?.SetActive(inUse);
        btn_confirm?.Node.SetActive(!inUse);
        if (btn_confirm is not null)
        {
            btn_confirm.IsEnable = owned;
        }
        var row = AvatarData.GetTableRow(id);
        if (tf_goal is not null)
        {
            tf_goal.Content = Goal(row);
        }
        if (owned)
        {
            if (tf_date is not null)
            {
                tf_date.Content = Date(hub.avatarData.GetUpdateTime(id));
                tf_date.Node.SetActive(true);
            }
            progressBar?.Node.SetActive(false);
        }
        else
        {
            tf_date?.Node.SetActive(false);
            progressBar?.Node.SetActive(true);
            var (current, target) = Progress(row);
            if (progressBar is not null)
            {
                progressBar.Value = target == 0 ? 0f : (float)current / target;
            }
            if (tf_progress is not null)
            {
                tf_progress.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, target);
            }
        }
        _layout ??= () =>
        {
            if (group is not null)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(group);
            }
        };
        StartRoutine(CommonCallback.SetEndOfFrame(_layout));
    }

    /// <summary>Asks the server to use the selected avatar; the items redraw and the chosen one plays its effect once it agrees.</summary>
    public void Confirm()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (_select < 0)
        {
            return;
        }
        var id = ViewAvatarCircle.IndexToId(_select);
        var request = WebServerManager.GetInstance()?.SendChangeSetting("AVATAR", id);
        if (request is null)
        {
            return;
        }
        request.OnComplete += _ =>
        {
            if (Node.IsLive())
            {
                RedrawList();
                RedrawInfo();
            }
            s_onDoneSession.Value?.Invoke(id);
        };
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyProfileSelect", 1f, false, null);
    }

    protected override void OnWake()
    {
        grid = Node.Find("ScrollView/Viewport/Content");
        btn_confirm = Node.Find("info/R/btn_confirm")?.GetComponent<BtnEnable>();
        go_used = Node.Find("info/R/go_used");
        group = Node.Find("info/L/group");
        tf_goal = group?.Find("tf_goal")?.GetComponent<Text>();
        tf_date = group?.Find("tf_date")?.GetComponent<Text>();
        progressBar = Node.Find("info/L/progressBar")?.GetComponent<Slider>();
        tf_progress = progressBar?.Node.Find("tf_progress")?.GetComponent<Text>();
        tf_unlocked = Node.Find("tf_unlocked")?.GetComponent<Text>();
        template_avatar ??= grid?.Find("item_avatar_template");
        template_avatar?.SetActive(false);
        if (template_avatar is null || grid is null)
        {
            return;
        }
        foreach (var row in TableManager.GetInstance().TABLE_AVATAR)
        {
            var item = EngineObject.Instantiate(template_avatar, grid, false);
            item.Name = "item_avatar";
            item.SetActive(true);
            item.GetComponent<ItemAvatar>()?.Init(row);
            list_btn.Add(item);
        }
    }

    protected override void OnShow()
    {
        for (int i = 0; i < list_btn.Count; i++)
        {
            int index = i;
            Action<Node> click = _ => select = index;
            _clicks.Add(click);
            EventListenerCanvas.Get(list_btn[i]).onClick += click;
        }
        _redraw ??= _ =>
        {
            RedrawList();
            RedrawInfo();
        };
        _confirm ??= _ => Confirm();
        OnSelect += _redraw;
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick += _confirm;
        }
        int index0 = ViewAvatarCircle.IdToIndex(WebServerData.GetInstance().settingData.avatar);
        if (index0 >= 0)
        {
            select = index0;
        }
    }

    protected override void OnHide()
    {
        for (int i = 0; i < list_btn.Count && i < _clicks.Count; i++)
        {
            if (list_btn[i].GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _clicks[i];
            }
        }
        _clicks.Clear();
        OnSelect -= _redraw;
        if (btn_confirm is not null)
        {
            btn_confirm.OnClick -= _confirm;
        }
    }
}
