/*
 * Shows a single player's statistics by passing the same vector to both sides of the two-player
 * comparison. Create opens the template and Init starts Load, which sends the request and waits
 * for the reply. InitData then fills the card and panels and hands AfterFill to an end-of-frame
 * routine, which orders the panels. OnWake must have collected the panels by then, since InitData
 * fills only what list_panel holds.
 */
using System.Collections;

namespace Cardlume.Social;

/// <summary>One player's statistics alone: the profile card and the three game panels, the game played most first.</summary>
public sealed class PopPlayerComparisonSingle : PopupBase
{
    public const string TEMPLATE = "pop_playerComparisonSingle";

    public Button? btn_close;
    public UIProfileMini? profile_me;
    public ScrollRect? scrollRect;
    public VerticalLayoutGroup? content;
    public List<ViewPlayerComparePanel> list_panel = [];

    private ToC_PLAYER_INFO? _player;
    private Routine? _loading;
    private string _mostGame = "";
    private Action? _close;
    private Action? _afterFill;

    public static void Create(string pid) =>
        PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopPlayerComparisonSingle>()?.Init(pid);

    public void Init(string pid)
    {
        // Stops an earlier call's wait, so its loop does not go on to fill the panels as well.
        if (_loading is { IsRunning: true })
        {
            _loading.Stop();
        }
        _loading = StartRoutine(Load(pid));
    }

    public void InitData(ToC_PLAYER_INFO? data_player)
    {
        profile_me?.InitData(data_player);
        // Panels get their keys by position and the shorter list ends the loop: with three panels
        // and two keys, the third is left untouched.
        for (int i = 0; i < list_panel.Count && i < PopPlayerComparison.defaultOrder.Count; i++)
        {
            var key = PopPlayerComparison.defaultOrder[i];
            var vector = PlayerCompareData.Parse(data_player, key);
            list_panel[i].InitKey(key);
            // Equal values compare as 0, so a row such as 40 against 40 gets highlight 0 and
            // neither side ranks better.
            list_panel[i].SetDatas(PlayerCompareData.Compare(vector, vector, key));
        }
        _mostGame = PopPlayerComparison.MostGame(data_player);
        _afterFill ??= AfterFill;
        StartRoutine(CommonCallback.SetEndOfFrame(_afterFill));
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bg/btn_close")?.GetComponent<Button>();
        profile_me = Node.Find("profile/profile_me")?.GetComponent<UIProfileMini>();
        scrollRect = Node.Find("ScrollView")?.GetComponent<ScrollRect>();
        content = Node.Find("ScrollView/Viewport/Content")?.GetComponent<VerticalLayoutGroup>();
        list_panel = [.. Node.GetComponentsInChildren<ViewPlayerComparePanel>(true)];
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The delegate is kept in a field so that OnHide removes the same one that was added here.
        _close ??= Close;
        btn_close?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
    }

    private IEnumerator Load(string pid)
    {
        // Cleared first, because a reply kept from an earlier load would end the wait below at
        // once.
        _player = null;
        PopPlayerComparison.Ask(pid, reply => _player = reply);
        while (_player is null)
        {
            yield return null;
        }
        InitData(_player);
    }

    private void AfterFill()
    {
        if (content is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content.Node);
        }
        PopPlayerComparison.DisplayMostGame(list_panel, _mostGame, scrollRect);
    }
}
