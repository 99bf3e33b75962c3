/*
 * Writes the shoe's running totals into text nodes. OnShow subscribes to the score board change
 * event and draws once; after that each event runs Display, which reads scoreboard1 afresh and
 * rewrites every text that was found. OnHide ends the subscription, so a hidden view does no work.
 */
using System.Globalization;

namespace Cardlume.Baccarat;

/// <summary>The round counter: the round in play and the shoe's counts of player and banker wins, ties, pairs and Super Six wins.</summary>
public sealed class BCR_NL_ViewRoundInfo : Component
{
    public const string FormatKey = "baccarat_roundinfo_format";

    public Text? tf_round;
    public AutoAlignCanvas? autoAlign;
    public Text? tf_p;
    public Text? tf_b;
    public Text? tf_t;
    public Text? tf_pp;
    public Text? tf_bp;
    public Text? tf_s6;

    private Action? _onChange;
    private BCR_NL_GameData? _game;

    protected override void OnWake()
    {
        tf_round = Node.Find("tf_round")?.GetComponent<Text>();
        var row = Node.Find("autoAlign");
        // Without the autoAlign row, its component and the six count texts stay null, and Display
        // skips them.
        autoAlign = row?.GetComponent<AutoAlignCanvas>();
        tf_p = row?.Find("tf_p")?.GetComponent<Text>();
        tf_b = row?.Find("tf_b")?.GetComponent<Text>();
        tf_t = row?.Find("tf_t")?.GetComponent<Text>();
        tf_pp = row?.Find("tf_pp")?.GetComponent<Text>();
        tf_bp = row?.Find("tf_bp")?.GetComponent<Text>();
        tf_s6 = row?.Find("tf_s6")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onChange ??= Display;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeScoreBoard += _onChange;
        // Changes raised while the view was hidden went unheard, so the texts are brought up to
        // date here.
        Display();
    }

    protected override void OnHide()
    {
        if (_game is not null)
        {
            // Unsubscribes from the instance stored by OnShow, which is the one holding the
            // handler.
            _game.OnChangeScoreBoard -= _onChange;
            _game = null;
        }
    }

    public void Display()
    {
        var road = BCR_NL_GameData.GetInstance().scoreboard1;
        if (tf_round is not null)
        {
            // The round number is one past the entries in the road's list: an empty list gives 1,
            // and 12 entries give 13.
            tf_round.Content = string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(FormatKey), road.list.Count + 1);
        }
        Set(tf_p, road.player);
        Set(tf_b, road.banker);
        Set(tf_t, road.tie);
        Set(tf_pp, road.ppair);
        Set(tf_bp, road.bpair);
        Set(tf_s6, road.super6);
    }

    private static void Set(Text? text, int value)
    {
        if (text is not null)
        {
            text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
