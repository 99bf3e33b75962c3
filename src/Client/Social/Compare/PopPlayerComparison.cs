using System.Collections;
using Cardlume.CardRooms;

namespace Cardlume.Social;

/// <summary>
/// The comparison of the player with another: both profile cards, a panel per game (slot machines, Blackjack,
/// Baccarat) with the two players' statistics side by side and the better value marked, the game played most first
/// (at a table or machine, that game), and the friend buttons for the other player by the friend cache.
/// </summary>
public sealed class PopPlayerComparison : PopupBase
{
    public const string TEMPLATE = "pop_playerComparison";

    /// <summary>The panels' order: the slot machines', then the card tables' with a comparison panel, by its place.</summary>
    public static List<string> defaultOrder
    {
        get
        {
            var order = new List<string> { PlayerCompareData.Slot };
            order.AddRange(CardTables.All
                .Where(static table => table.Records?.Comparison is not null)
                .OrderBy(static table => table.Records!.Comparison!.Place)
                .Select(static table => table.Records!.ProfileKey));
            return order;
        }
    }

    public Button? btn_close;
    public UIProfileMini? profile_me;
    public UIProfileMini? profile_target;
    public ScrollRect? scrollRect;
    public VerticalLayoutGroup? content;
    public Button? btn_add;
    public Button? btn_remove;
    public List<ViewPlayerComparePanel> list_panel = [];
    public string pid1 = "";
    public string pid2 = "";

    private ToC_PLAYER_INFO? _player;
    private ToC_PLAYER_INFO? _target;
    private Routine? _loading;
    private string _mostGame = "";
    private Action? _close;
    private Action? _add;
    private Action? _remove;
    private Action? _friends;
    private Action? _afterFill;

    /// <summary>Opens the comparison of the two players; the same id twice, or no second id, opens one player's statistics.</summary>
    public static void Create(string pid1, string? pid2)
    {
        if (string.IsNullOrEmpty(pid2) || pid1 == pid2)
        {
            PopPlayerComparisonSingle.Create(pid1);
            return;
        }
        PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopPlayerComparison>()?.Init(pid1, pid2);
    }

    public void Init(string pid1, string pid2)
    {
        this.pid1 = pid1;
        this.pid2 = pid2;
        if (_loading is { IsRunning: true })
        {
            _loading.Stop();
        }
        _loading = StartRoutine(Load());
    }

    public void InitData(ToC_PLAYER_INFO? data_player, ToC_PLAYER_INFO? data_target)
    {
        profile_me?.InitData(data_player);
        profile_target?.InitData(data_target);
        for (int i = 0; i < list_panel.Count && i < defaultOrder.Count; i++)
        {
            var key = defaultOrder[i];
            list_panel[i].InitKey(key);
            list_panel[i].SetDatas(PlayerCompareData.Compare(PlayerCompareData.Parse(data_player, key), PlayerCompareData.Parse(data_target, key), key));
        }
        _mostGame = MostGame(data_player);
        _afterFill ??= AfterFill;
        StartRoutine(CommonCallback.SetEndOfFrame(_afterFill));
    }

    /// <summary>The game to show first: the table or machine the player is at, else the first reply's game of the most coins used.</summary>
    public static string MostGame(ToC_PLAYER_INFO? data) => GameSceneManager.sceneName == "SceneSlotmachine"
        ? PlayerCompareData.Slot
        : CardTables.OfScene(GameSceneManager.sceneName)?.Records?.ProfileKey ?? PlayerCompareData.GetMostGame(data);

    /// <summary>The panels in the default order, the most-played game's first; the view back at its top.</summary>
    public static void DisplayMostGame(List<ViewPlayerComparePanel> panels, string mostGame, ScrollRect? scroll)
    {
        var order = defaultOrder;
        panels.Sort((a, b) => order.IndexOf(a.key).CompareTo(order.IndexOf(b.key)));
        if (mostGame.Length > 0 && panels.FindIndex(panel => panel.key == mostGame) is var first and > 0)
        {
            var panel = panels[first];
            panels.RemoveAt(first);
            panels.Insert(0, panel);
        }
        for (int i = 0; i < panels.Count; i++)
        {
            panels[i].Node.SetSiblingIndex(i);
        }
        if (scroll is not null)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>The friend buttons by the friend cache's entry for the other player.</summary>
    public void DisplayFriend()
    {
        switch (FriendManager.GetInstance().GetInfoDataOrNull(pid2)?.info?.status)
        {
            case null or nameof(UIFriendListBase.TYPE_STATUS.RECOMMEND):
                btn_add?.Node.SetActive(true);
                btn_remove?.Node.SetActive(false);
                break;
            case nameof(UIFriendListBase.TYPE_STATUS.FRIEND):
                btn_add?.Node.SetActive(false);
                btn_remove?.Node.SetActive(true);
                break;
            case nameof(UIFriendListBase.TYPE_STATUS.SENTREQ) or nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ):
                btn_add?.Node.SetActive(false);
                btn_remove?.Node.SetActive(false);
                break;
        }
    }

    public void OnClickAdd()
    {
        FriendManager.GetInstance().FriendAction("REQUEST", pid2);
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyButtonAdd", 1f, false, null);
    }

    public void OnClickRemove()
    {
        FriendManager.GetInstance().FriendAction("DELETE", pid2);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bg/btn_close")?.GetComponent<Button>();
        profile_me = Node.Find("profile/profile_me")?.GetComponent<UIProfileMini>();
        profile_target = Node.Find("profile/profile_target")?.GetComponent<UIProfileMini>();
        scrollRect = Node.Find("ScrollView")?.GetComponent<ScrollRect>();
        content = Node.Find("ScrollView/Viewport/Content")?.GetComponent<VerticalLayoutGroup>();
        btn_add = Node.Find("profile/btn_add")?.GetComponent<Button>();
        btn_remove = Node.Find("profile/btn_remove")?.GetComponent<Button>();
        list_panel = [.. Node.GetComponentsInChildren<ViewPlayerComparePanel>(true)];
        btn_add?.Node.SetActive(false);
        btn_remove?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _add ??= OnClickAdd;
        _remove ??= OnClickRemove;
        _friends ??= DisplayFriend;
        btn_close?.OnClick.AddListener(_close);
        btn_add?.OnClick.AddListener(_add);
        btn_remove?.OnClick.AddListener(_remove);
        FriendManager.GetInstance().OnChange += _friends;
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_add?.OnClick.RemoveListener(_add!);
        btn_remove?.OnClick.RemoveListener(_remove!);
        FriendManager.GetInstance().OnChange -= _friends;
    }

    private IEnumerator Load()
    {
        _player = _target = null;
        Ask(pid1, reply => _player = reply);
        Ask(pid2, reply => _target = reply);
        while (_player is null || _target is null)
        {
            yield return null;
        }
        InitData(_player, _target);
    }

    private void AfterFill()
    {
        if (content is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content.Node);
        }
        DisplayFriend();
        DisplayMostGame(list_panel, _mostGame, scrollRect);
    }

    /// <summary>Asks for a player's profile statistics; the callback gets the reply.</summary>
    public static void Ask(string pid, Action<ToC_PLAYER_INFO> reply)
    {
        var request = ManagerRequests.Send(new ToS_PLAYER_INFO { type = "FRIEND", friendId = pid }, true);
        request.OnComplete = answer =>
        {
            if (answer is ToC_PLAYER_INFO info)
            {
                reply(info);
            }
        };
    }
}
