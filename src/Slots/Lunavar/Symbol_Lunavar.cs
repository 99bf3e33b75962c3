using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A Lunavar reel symbol: the engine's symbol, and on the wild its multiplier badge (hidden at rest, shown with the
/// cell's multiplier, sent flying towards the fortune counter) and a substitute win pulse for a symbol without a
/// "win" animation.
/// </summary>
public sealed class Symbol_Lunavar : Symbol
{
    public const string BadgeName = "SymbolMultiple";
    public const float TempWinAniSeconds = 2f;

    public Text? textMultiple;

    /// <summary>The multiplier the badge shows; 0 when hidden.</summary>
    public int Multiple { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        textMultiple = Node.Find(BadgeName)?.GetComponent<Text>();
        SetMultiple(0);
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        SetMultiple(0);
    }

    /// <summary>The badge shows "x<paramref name="multiple"/>" for a multiplier above 0, and hides otherwise.</summary>
    public void SetMultiple(int multiple)
    {
        Multiple = multiple > 0 ? multiple : 0;
        if (textMultiple is null)
        {
            return;
        }
        var badge = textMultiple.Node;
        Tweens.Kill(badge);
        badge.LocalPosition = BadgeHome;
        badge.LocalScale = Vector3.One;
        badge.SetActive(Multiple > 0);
        if (Multiple > 0)
        {
            textMultiple.Content = "x" + Multiple.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The badge grows and flies to <paramref name="destination"/> (the fortune counter) through the theme's
    /// direction manager, then hides with its place and size reset and its effects back in their pools; without a
    /// direction manager or a destination it grows and rises for <paramref name="seconds"/>.
    /// </summary>
    public void FlyBadge(float seconds, Node? destination = null)
    {
        if (textMultiple is not { } text || Multiple == 0 || !text.Node.ActiveInHierarchy)
        {
            return;
        }
        var badge = text.Node;
        if (destination is not null && DirManager_Lunavar.GetInstance() is { } directions)
        {
            directions.PlayDirScale(badge, _scaleDone);
            directions.PlayDirMove(badge, badge, destination, _moveDone, null);
            return;
        }
        badge.TweenScale(new Vector3(1.3f, 1.3f, 1f), seconds / 2f);
        badge.TweenMove(BadgeHome + new Vector3(0f, SlotClientDataManager.Get().itemHeight * 1.5f, 0f), seconds).OnComplete(() => badge.SetActive(false));
    }

    private readonly Action<object> _scaleDone = static dir =>
    {
        if (dir is DirScale_Lunavar scale)
        {
            DirManager_Lunavar.GetInstance()?.RestoreDirScale(scale);
        }
    };

    private readonly Action<object> _moveDone = static dir =>
    {
        if (dir is not DirMove_Lunavar move)
        {
            return;
        }
        var symbol = move.dirGo?.Parent?.GetComponent<Symbol_Lunavar>();
        DirManager_Lunavar.GetInstance()?.RestoreDirMove(move);
        symbol?.SetMultiple(0);
        move.dirGo?.SetActive(false);
    };

    /// <summary>The substitute win of a symbol without a "win" animation: a pulse of its picture.</summary>
    public void TempWinAni()
    {
        if (img_symbol?.Node is not { ActiveInHierarchy: true } picture)
        {
            return;
        }
        picture.TweenScale(new Vector3(1.12f, 1.12f, 1f), TempWinAniSeconds / 4f).OnComplete(() => picture.TweenScale(Vector3.One, TempWinAniSeconds / 4f));
    }

    private static Vector3 BadgeHome => new(0f, -SlotClientDataManager.Get().itemHeight * 0.3f, 0f);
}
