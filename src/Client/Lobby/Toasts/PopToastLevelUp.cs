using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The level-up toast ("pop_toastLevelUp"): a panel that slides down from the top bar with the new level, its
/// level bonus and its voucher reward, stays 2.5 s of game time and slides back; once gone it asks the level
/// store whether the level unlocks an avatar. Opened through the popup manager, but no popup of its framework:
/// no depth, no dimmer, no back key. One per scene, reused; a new level-up while shown restarts it.
/// </summary>
public sealed class PopToastLevelUp : Component
{
    public const string TEMPLATE = "pop_toastLevelUp";
    public const float SHOW_SECONDS = 2.5f;
    public const float SLIDE_SECONDS = 0.5f;

    /// <summary>Local y of the panel while hidden.</summary>
    public const float MOVE = 420f;

    /// <summary>Local y of the panel while shown.</summary>
    public const float INIT_Y = -157f;

    private static readonly SessionValue<PopToastLevelUp?> s_instanceSession = new();

    /// <summary>The toast of the current scene.</summary>
    public static PopToastLevelUp? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? go;
    public Text? tf_level;
    public Text? tf_bonus;
    public Text? tf_voucher;
    public ContentSizeFitter? fit;

    private Routine? _stay;
    private Action? _close;
    private Action? _closed;

    /// <summary>Shows the toast with the player's current level, opening it first when the scene has none.</summary>
    public static PopToastLevelUp? Create()
    {
        if (!instance.IsLive())
        {
            if (PopupManager.GetInstance() is not { } manager || manager.Get(TEMPLATE) is null)
            {
                return null;
            }
            instance = manager.Open(TEMPLATE).GetComponent<PopToastLevelUp>();
        }
        instance?.StartToast();
        return instance;
    }

    private Action? _raise;

    protected override void OnWake()
    {
        instance = this;
        go = Node.Find("go");
        tf_level = go?.Find("level/tf_level")?.GetComponent<Text>();
        tf_bonus = go?.Find("bonus/levelbonus/tf_bonus")?.GetComponent<Text>();
        tf_voucher = go?.Find("bonus/vouchers/tf_voucher")?.GetComponent<Text>();
        fit = tf_level?.Node.GetComponent<ContentSizeFitter>();
        ToastPlacement.UnderTopBar(Node);
    }

    protected override void OnShow()
    {
        _close ??= Close;
        GameSceneManager.OnSChangeceneName += _close;
    }

    protected override void OnHide() => GameSceneManager.OnSChangeceneName -= _close;

    /// <summary>Fills the texts from the level store and slides the panel in, with a fresh stay timer.</summary>
    public void StartToast()
    {
        SoundManager.GetInstance().PlaySFXBundle(PopToast.SOUND, 1f, false, null);
        Node.SetActive(true);
        // The popup layer orders a shown popup at the end of the frame; over a machine the toast goes above it after that.
        _raise ??= () => ToastPlacement.RaiseOverMachine(Node);
        ToastPlacement.RaiseOverMachine(Node);
        StartRoutine(CommonCallback.SetEndOfFrame(_raise));
        SetTexts(WebServerData.GetInstance().bonusData);
        Open();
    }

    private void SetTexts(BonusData bonus)
    {
        var level = bonus.lv;
        if (tf_level is not null)
        {
            tf_level.Content = level.ToString(CultureInfo.InvariantCulture);
        }
        var row = bonus.GetLevelTable(level);
        if (tf_bonus is not null)
        {
            // A level without a reward row shows no bonus rather than a made-up one.
            tf_bonus.Content = row is null ? "-" : string.Format(CultureInfo.InvariantCulture, "+{0}%", row.BONUS);
        }
        if (tf_voucher is not null)
        {
            tf_voucher.Content = row is not null && VoucherOf(row.REWARD) is { } voucher
                ? string.Format(CultureInfo.InvariantCulture, "+{0}", voucher)
                : "-";
        }
        fit?.SetLayoutHorizontal();
    }

    // "COIN:100,VOUCHER:5": the voucher amount (0 when it is no number), or null without a voucher entry.
    internal static long? VoucherOf(string reward)
    {
        foreach (var entry in reward.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length >= 2 && parts[0].Trim() == PlayerData.VOUCHER)
            {
                return long.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
            }
        }
        return null;
    }

    private void Open()
    {
        if (go is not null)
        {
            go.LocalPosition = go.LocalPosition with { Y = MOVE };
            Tweens.Kill(go, false);
            go.TweenLocalMoveY(INIT_Y, SLIDE_SECONDS).SetEase(Ease.InOutCubic);
        }
        if (_stay is not null)
        {
            StopRoutine(_stay);
        }
        _close ??= Close;
        _stay = StartRoutine(CommonCallback.SetTimeout(_close, SHOW_SECONDS));
    }

    /// <summary>Slides the panel out; when it is gone, the avatar check runs and the toast hides.</summary>
    public void Close()
    {
        if (_stay is not null)
        {
            StopRoutine(_stay);
            _stay = null;
        }
        _closed ??= Closed;
        if (go is null)
        {
            Closed();
            return;
        }
        go.LocalPosition = go.LocalPosition with { Y = INIT_Y };
        Tweens.Kill(go, false);
        go.TweenLocalMoveY(MOVE, SLIDE_SECONDS).SetEase(Ease.InOutCubic).OnComplete(_closed);
    }

    private void Closed()
    {
        WebServerData.GetInstance().bonusData.CheckAvatar();
        Node.SetActive(false);
    }
}
