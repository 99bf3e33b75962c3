using Cardlume.CardRooms;
using System.Globalization;
using System.Text;

namespace Cardlume.Social;

/// <summary>
/// Congratulates the player on a final weekly ranking (the server popup "RANKING"): the best layout with the medal
/// and animation of places 1 to 3, or the normal layout with the place written out, the message and subtitle, and
/// the inbox and close buttons. Closing it continues the server popup queue; the inbox button opens the inbox,
/// which continues the queue when it closes.
/// </summary>
public sealed class PopRankingWinner : PopupBase
{
    public const string TEMPLATE = "pop_rankingWinner";
    public const string Highlight = "#ffe322";

    public Node? go_best;
    public Node? go_normal;
    public SkeletonGraphic? skeleton;
    public Text? tf_msg;
    public Text? tf_subtitle;
    public Button? btn_1;
    public Button? btn_2;
    public Button? btn_close;
    public Text? tf_ranking;
    public List<Node> list_rank = [];
    public P_Popup? data;
    public int rank;
    public string subtitle = "";
    public string tag = "";

    private Action? _inbox;
    private Action? _continue;
    private bool _wired;

    public static PopRankingWinner? Create(P_Popup data)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopRankingWinner>();
        popup?.Init(data);
        return popup;
    }

    /// <summary>The subtitle with its first word in the highlight colour, the words joined again by single blanks.</summary>
    public static string Subtitle(string text)
    {
        var words = (text ?? "").Split(' ');
        words[0] = "<color=" + Highlight + ">" + words[0] + "</color>";
        return string.Join(' ', words);
    }

    /// <summary>The animation of a ranking's tag: the slot machines' own, a card table's from its definition, else none.</summary>
    public static string Animation(string tag) => tag switch
    {
        "SLT" or "SLTX" => "Popup_WeeklyRanking_slot",
        _ => CardTables.All.Select(table => table.Records).FirstOrDefault(records => records?.RankingTag == tag)?.RankingWinnerAnimation ?? "",
    };

    public void Init(P_Popup? data)
    {
        Unwire();
        this.data = data;
        var options = data?.options;
        rank = options is not null && options.TryGetValue("RANK", out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) ? place : 0;
        subtitle = options?.GetValueOrDefault("SUBTITLE") ?? "";
        tag = options?.GetValueOrDefault("TAG") ?? "";
        bool best = rank < 4;
        go_best?.SetActive(best);
        go_normal?.SetActive(!best);
        var layout = best ? go_best : go_normal;
        tf_msg = layout?.Find("tf_msg")?.GetComponent<Text>();
        tf_subtitle = layout?.Find("bg_in/tf_subtitle")?.GetComponent<Text>();
        btn_1 = layout?.Find("btns/btn_1")?.GetComponent<Button>();
        btn_2 = layout?.Find("btns/btn_2")?.GetComponent<Button>();
        btn_close = layout?.Find("bg/btn_close")?.GetComponent<Button>();
        tf_ranking = go_normal?.Find("bg_in/group/tf_ranking")?.GetComponent<Text>();
        if (best)
        {
            list_rank.Clear();
            foreach (var mark in new[] { "1st", "2nd", "3rd" })
            {
                if (go_best?.Find("bg_in/" + mark) is { } node)
                {
                    list_rank.Add(node);
                }
            }
        }
        var sound = best ? "EffectLobbyRankingWinner" + rank.ToString(CultureInfo.InvariantCulture) : "EffectLobbyRankingWinnerOther";
        SoundManager.GetInstance().PlaySFXBundle(sound, 1f, false, null);
        if (best)
        {
            for (int i = 0; i < list_rank.Count; i++)
            {
                list_rank[i].SetActive(rank == i + 1);
                if (list_rank[i].Find("text")?.GetComponent<Text>() is { } medal)
                {
                    medal.Content = StringUtil.GetPlace(i + 1);
                }
            }
        }
        else if (tf_ranking is not null)
        {
            tf_ranking.Content = rank < 1 ? "-" : StringUtil.GetPlace(rank);
        }
        if (tf_msg is not null)
        {
            tf_msg.Content = data?.text ?? "";
        }
        if (tf_subtitle is not null)
        {
            tf_subtitle.Content = Subtitle(subtitle);
        }
        btn_1?.Node.SetActive((data?.button ?? "").Split('&').Length > 1);
        if (Animation(tag) is { Length: > 0 } animation && skeleton?.AnimationState is { } state && skeleton.SkeletonData?.HasAnimation(animation) == true)
        {
            state.SetAnimation(0, animation, true);
        }
        Wire();
    }

    /// <summary>To the inbox, which continues the server popup queue when it closes in the lobby.</summary>
    public void Inbox()
    {
        PopInbox.is_server_open = true;
        PopInbox.Create();
        base.Close();
    }

    /// <summary>Closes and continues the server popup queue.</summary>
    public void CloseAndContinue()
    {
        base.Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    public override void OnBack() => CloseAndContinue();

    protected override void OnWake()
    {
        base.OnWake();
        go_best = Node.Find("best");
        go_normal = Node.Find("normal");
        skeleton = go_best?.GetComponentInChildren<SkeletonGraphic>(true);
        skeleton?.Initialize();
    }

    protected override void OnShow()
    {
        base.OnShow();
        Wire();
    }

    protected override void OnHide()
    {
        base.OnHide();
        Unwire();
    }

    private void Wire()
    {
        if (_wired || btn_1 is null || btn_2 is null)
        {
            return;
        }
        _inbox ??= Inbox;
        _continue ??= CloseAndContinue;
        btn_1.OnClick.AddListener(_inbox);
        btn_2.OnClick.AddListener(_continue);
        btn_close?.OnClick.AddListener(_continue);
        _wired = true;
    }

    private void Unwire()
    {
        if (!_wired)
        {
            return;
        }
        btn_1?.OnClick.RemoveListener(_inbox!);
        btn_2?.OnClick.RemoveListener(_continue!);
        btn_close?.OnClick.RemoveListener(_continue!);
        _wired = false;
    }
}
