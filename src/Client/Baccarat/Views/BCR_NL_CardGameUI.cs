using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The result effects of the Baccarat table: each hand's total, natural and pair as the second and third cards
/// are revealed, with the dealer's voice; at the result the winner's banner, the losing hand darkened, the
/// winner's labels sliding down, Super Six and my own maximum win. It decides nothing about the round.
/// </summary>
public sealed partial class BCR_NL_CardGameUI : Component
{
    public const float TW_SPEED = 0.4f;
    public const float VOICE_DELAY = 0.4f;
    public const float PAIR_DELAY = 1f;

    public Node? go_player;
    public Node? go_banker;
    public Node? fx_pp;
    public Node? fx_pw;
    public Node? fx_tie;
    public Node? fx_bw;
    public Node? fx_bp;
    public Node? fx_s6;
    public Node? fx_max;
    public Node? fx_pn;
    public Node? fx_bn;
    public readonly List<Node?> list_p_fx = [];
    public readonly List<Node?> list_b_fx = [];

    private static readonly string[] s_fxNames = ["fx_0", "fx_1", "fx_2", "fx_3", "fx_4", "fx_5", "fx_6", "fx_7", "fx_8", "fx_9"];

    private static readonly SessionValue<Action?> s_onReset = new();
    private static readonly SessionValue<Action<bool, int>?> s_onChangeNum = new();
    private static readonly SessionValue<Action<bool>?> s_onResetNum = new();
    private static readonly SessionValue<Action<bool, bool>?> s_onIsDark = new();

    /// <summary>Every effect is to be cleared.</summary>
    public static event Action? OnReset { add => s_onReset.Value += value; remove => s_onReset.Value -= value; }

    /// <summary>A hand's total (0 to 9) is to be shown.</summary>
    public static event Action<bool, int>? OnChangeNum { add => s_onChangeNum.Value += value; remove => s_onChangeNum.Value -= value; }

    /// <summary>A hand has no face-up card: its total is to be hidden.</summary>
    public static event Action<bool>? OnResetNum { add => s_onResetNum.Value += value; remove => s_onResetNum.Value -= value; }

    /// <summary>A hand is to be darkened or lightened.</summary>
    public static event Action<bool, bool>? OnIsDark { add => s_onIsDark.Value += value; remove => s_onIsDark.Value -= value; }

    public static void RaiseReset() => s_onReset.Value?.Invoke();

    public static void RaiseChangeNum(bool isPlayer, int total) => s_onChangeNum.Value?.Invoke(isPlayer, total);

    public static void RaiseResetNum(bool isPlayer) => s_onResetNum.Value?.Invoke(isPlayer);

    public static void RaiseIsDark(bool isPlayer, bool isDark) => s_onIsDark.Value?.Invoke(isPlayer, isDark);

    protected override void OnWake()
    {
        go_player = Node.Find("go_player");
        go_banker = Node.Find("go_banker");
        var fx = Node.Find("fx");
        fx_pp = fx?.Find("fx_pp");
        fx_pw = fx?.Find("fx_pw");
        fx_tie = fx?.Find("fx_tie");
        fx_bw = fx?.Find("fx_bw");
        fx_bp = fx?.Find("fx_bp");
        fx_s6 = fx?.Find("fx_s6");
        fx_max = fx?.Find("fx_max");
        var playerUi = go_player?.Find("ui");
        var bankerUi = go_banker?.Find("ui");
        fx_pn = playerUi?.Find("fx_natural");
        fx_bn = bankerUi?.Find("fx_natural");
        list_p_fx.Clear();
        list_b_fx.Clear();
        foreach (var name in s_fxNames)
        {
            list_p_fx.Add(playerUi?.Find(name));
            list_b_fx.Add(bankerUi?.Find(name));
        }
    }

    /// <summary>Hides every effect, then shows no winner.</summary>
    public void OnResetEffects()
    {
        fx_pp?.SetActive(false);
        fx_bp?.SetActive(false);
        fx_pn?.SetActive(false);
        fx_bn?.SetActive(false);
        fx_s6?.SetActive(false);
        fx_max?.SetActive(false);
        for (int i = 0; i < list_p_fx.Count; i++)
        {
            list_p_fx[i]?.SetActive(false);
            list_b_fx[i]?.SetActive(false);
        }
        ResultStep(null);
    }

    /// <summary>
    /// The winner's banner (or none): exactly that banner shows, the losing hand darkens, and the winner's label
    /// group slides 50 units down while the other stands at its place.
    /// </summary>
    public void ResultStep(Node? winner)
    {
        fx_pw?.SetActive(winner is not null && winner == fx_pw);
        fx_bw?.SetActive(winner is not null && winner == fx_bw);
        fx_tie?.SetActive(winner is not null && winner == fx_tie);
        bool playerWon = winner is not null && winner == fx_pw;
        bool bankerWon = winner is not null && winner == fx_bw;
        RaiseIsDark(false, playerWon);
        RaiseIsDark(true, bankerWon);
        Slide(go_player, playerWon);
        Slide(go_banker, bankerWon);
    }

    /// <summary>The winner's labels follow its cards' slide, landing just under them.</summary>
    public static readonly Vector3 LabelSlide = new(0f, -30f, 0f);

    private static void Slide(Node? group, bool won)
    {
        if (group is null)
        {
            return;
        }
        Tweens.Kill(group, false);
        if (won)
        {
            group.TweenLocalMove(LabelSlide, TW_SPEED).SetEase(Ease.OutQuart);
        }
        else
        {
            group.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Restarts the total effect of a side for its total; a total outside 0 to 9 shows none.</summary>
    public void ShowTotal(bool isPlayer)
    {
        var manager = BCR_NL_GameManager.Instance;
        int total = isPlayer ? manager.hand_player : manager.hand_banker;
        var list = isPlayer ? list_p_fx : list_b_fx;
        if (total >= 0 && total < 10 && total < list.Count && list[total] is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }

    /// <summary>The voice of a side's total: "BACCART_VOICE_" + P or B + N on a natural + the total.</summary>
    public static string TotalVoice(bool isPlayer, bool natural, int total) =>
        "BACCART_VOICE_" + (isPlayer ? "P" : "B") + (natural ? "N" : "") + BaccaratText.Digit(total);
}
