using System.Collections;
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// The weekly rank badge of the in-game mission bar: the game's icon (the badge's "img_" child named for the game
/// type, so a table brings its icon by its game's name and the badge names no game, the name on it in the client's language), the rank as the client's language writes a place ("120위"), for
/// slots whether it is the ranking by win or by win multiplier, and, when the rank changes, the up or down effect
/// and a one-second count from the old rank to the new one. A rank outside 1 to 5,000 shows "-".
/// </summary>
public sealed class ViewInGameRank : Component
{
    /// <summary>The language file's label of the ranking by total win.</summary>
    public const string WinKey = "r_ingame_rank_win";

    /// <summary>The language file's label of the ranking by win multiplier.</summary>
    public const string WinMultipleKey = "r_ingame_rank_winx";

    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const int Unranked = int.MaxValue;
    public const float CountSeconds = 1f;

    /// <summary>The game icons: the badge's children named "img_" and the game type in lower case.</summary>
    public const string IconPrefix = "img_";

    public List<Node> icons = [];
    public Node? winx;
    public Text? tf_winx;
    public Text? tf_rank;
    public Node? fx_rankUp;
    public Node? fx_rankDown;

    public bool isFirst = true;
    public int rank_prev = Unranked;

    private readonly Action _showRank;
    private int _shownRank = int.MinValue;

    public ViewInGameRank() => _showRank = ShowRank;

    protected override void OnWake()
    {
        icons.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i) is { } child && child.Name.StartsWith(IconPrefix, StringComparison.Ordinal))
            {
                icons.Add(child);
            }
        }
        winx = Node.Find("winx");
        tf_winx = winx?.Find("tf_winx")?.GetComponent<Text>();
        tf_rank = Node.Find("tf_rank")?.GetComponent<Text>();
        fx_rankUp = Node.Find("fx_rankUp");
        fx_rankDown = Node.Find("fx_rankDown");
        SetRankText(0);
    }

    protected override void OnShow()
    {
        fx_rankUp?.SetActive(false);
        fx_rankDown?.SetActive(false);
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnChangeRank += _showRank;
        }
        ShowGameIcon();
        ShowRank();
    }

    protected override void OnHide()
    {
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnChangeRank -= _showRank;
        }
    }

    public void ShowGameIcon()
    {
        var game = GameServerData.GetInstance().game_type;
        string shown = IconPrefix + game.ToString().ToLowerInvariant();
        foreach (var icon in icons)
        {
            icon.SetActive(icon.Name == shown);
        }
        winx?.SetActive(game == GameType.Slot);
    }

    /// <summary>
    /// Shows the manager's rank of the game being played: at once the first time, with its effect and count
    /// afterwards; none known (0, or a rank kept from another game) changes nothing.
    /// </summary>
    public void ShowRank()
    {
        if (InGameMissionManager.GetInstance() is not { } manager)
        {
            return;
        }
        int rank = manager.RankIn(GameServerData.GetInstance().game_type);
        if (rank == 0)
        {
            return;
        }
        if (rank < 1 || rank > InGameMissionManager.RankShown)
        {
            isFirst = false;
            SetRankText(0);
        }
        else if (isFirst)
        {
            isFirst = false;
            SetRankText(rank);
        }
        else
        {
            PlayChange(rank_prev, rank);
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(Count(rank_prev, rank));
            }
        }
        rank_prev = rank;
        if (GameServerData.GetInstance().game_type == GameType.Slot && tf_winx is not null)
        {
            tf_winx.Content = LocalizingManager.GetStr(manager.historyType != 0 ? WinMultipleKey : WinKey);
        }
    }

    /// <summary>The language key of the rank's place: the grouped rank and its English suffix go into it ("{0}위", "{0}{1}").</summary>
    public const string PlaceKey = StringUtil.PlaceKey;

    /// <summary>"-" below 1, else the rank with grouping as the client's language writes a place (1위; 1st, 22nd, 1,001st).</summary>
    public static string RankText(int rank) => rank < 1 ? "-" : StringUtil.GetPlace(rank);

    private void PlayChange(int from, int to)
    {
        int old = from < 1 ? Unranked : from;
        int now = to < 1 ? Unranked : to;
        if (old > now)
        {
            Restart(fx_rankUp);
            fx_rankDown?.SetActive(false);
        }
        else if (old < now)
        {
            Restart(fx_rankDown);
            fx_rankUp?.SetActive(false);
        }
    }

    private IEnumerator Count(int from, int to)
    {
        int start = from < 1 ? Unranked : from;
        int end = to < 1 ? Unranked : to;
        if (end != Unranked && start == Unranked)
        {
            start = (int)Math.Min((long)end * 7, int.MaxValue);
        }
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed > CountSeconds)
            {
                SetRankText(end);
                yield break;
            }
            float t = Math.Min(1f, elapsed / CountSeconds);
            SetRankText((int)(start + (double)(end - start) * t));
            yield return null;
        }
    }

    private void SetRankText(int rank)
    {
        if (tf_rank is null || rank == _shownRank)
        {
            return;
        }
        _shownRank = rank;
        tf_rank.Content = rank == Unranked ? "-" : RankText(rank);
    }

    private static void Restart(Node? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }
}
