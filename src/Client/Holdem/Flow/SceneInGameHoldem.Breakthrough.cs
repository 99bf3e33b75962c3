using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Engine.Legacy;

namespace Cardlume.Holdem;

/// <summary>The breakthrough banner over the board ("1.5M 돌파!") with the table's background light behind it.</summary>
public sealed partial class SceneInGameHoldem
{
    public const string BreakthroughSuffix = " 돌파!";
    public const float BreakthroughTime = 0.35f;
    private const float BreakthroughStartScale = 1.4f;

    public Node? breakthrough;
    public ViewImageFont? breakthroughFont;
    public Node? fxBGBreakthrough;

    /// <summary>The banner's fade in and its settle from a larger scale, played from their beginning at each showing.</summary>
    public TweenAlpha? tweenAlpha;
    public TweenScale? tweenScale;

    /// <summary>
    /// The banner's fade and scale start again from their beginning; banner and light show only for an amount
    /// above 0, and any amount but 0 becomes the banner's text (0 leaves the text as it was).
    /// </summary>
    public void ShowBreakthrough(long money)
    {
        if (breakthrough is not { } banner)
        {
            return;
        }
        Restart(tweenAlpha);
        Restart(tweenScale);
        bool visible = money > 0;
        banner.SetActive(visible);
        fxBGBreakthrough?.SetActive(visible);
        if (money != 0)
        {
            breakthroughFont?.Init(StringUtil.ParseMoney(money) + BreakthroughSuffix);
        }
    }

    public void HideBreakthrough() => breakthrough?.SetActive(false);

    /// <summary>Developer preview of an amount: it goes to the pot's total, with the pot's development flag.</summary>
    public void ShowBreakthrough_Edit(long money, bool editor) => pot.SetPotMoney(money, editor);

    private void FindBreakthrough()
    {
        breakthrough = Node.Find("UI/CC/breakthrough");
        breakthroughFont = breakthrough?.Find("viewImageFont")?.GetComponent<ViewImageFont>();
        tweenAlpha = breakthrough?.GetComponent<TweenAlpha>();
        tweenScale = breakthrough?.GetComponent<TweenScale>();
        fxBGBreakthrough = Node.Find("BG_UI/Fx_HD_BT_Light_01");
        breakthrough?.SetActive(false);
        fxBGBreakthrough?.SetActive(false);
    }

    private static void Restart(UITweener? tween)
    {
        if (tween is null)
        {
            return;
        }
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>The banner's tweens: fade from clear and scale down to its size with a slight overshoot.</summary>
    internal static void ConfigureBreakthroughTweens(Node banner)
    {
        var fade = banner.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = BreakthroughTime;
        fade.Enabled = false;
        var scale = banner.AddComponent<TweenScale>();
        scale.From = new Vector3(BreakthroughStartScale);
        scale.To = Vector3.One;
        scale.Duration = BreakthroughTime;
        scale.Method = Ease.OutBack;
        scale.Enabled = false;
    }
}
