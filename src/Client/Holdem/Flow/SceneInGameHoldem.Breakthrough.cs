using System.Numerics;
using Cardlume.CardLobby;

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

    private CanvasGroup? _breakthroughFade;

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
        Tweens.Kill(banner);
        if (_breakthroughFade is { } fade)
        {
            Tweens.Kill(fade);
            fade.Alpha = 0f;
            fade.TweenFade(1f, BreakthroughTime);
        }
        banner.LocalScale = new Vector3(BreakthroughStartScale);
        banner.TweenScale(Vector3.One, BreakthroughTime).SetEase(Ease.OutBack);
        bool visible = money > 0;
        banner.SetActive(visible);
        fxBGBreakthrough?.SetActive(visible);
        if (money != 0)
        {
            breakthroughFont?.Init(StringUtil.ParseMoney(money) + BreakthroughSuffix);
        }
    }

    public void HideBreakthrough() => breakthrough?.SetActive(false);

    private void FindBreakthrough()
    {
        breakthrough = Node.Find("UI/CC/breakthrough");
        breakthroughFont = breakthrough?.Find("viewImageFont")?.GetComponent<ViewImageFont>();
        _breakthroughFade = breakthrough?.GetComponent<CanvasGroup>();
        fxBGBreakthrough = Node.Find("BG_UI/Fx_HD_BT_Light_01");
        breakthrough?.SetActive(false);
        fxBGBreakthrough?.SetActive(false);
    }
}
