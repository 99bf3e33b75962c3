using System.Globalization;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The ad-spins wheel's manager: the wheel's slots and streak rewards from the "AD_SPIN" row of the pick-reward
/// table, read once when it is made, and the two-step spin request. A spin asks the server whether it may start,
/// plays a rewarded ad (not for the day's free spin), then claims the spin; the popup presents the reply. Only the
/// popup recomputes <see cref="state"/>; while it is closed the manager keeps the last value, which the lobby's
/// popup list reads on the day's first visit.
/// </summary>
public sealed class AdSpinsManager : cSingletonObject<AdSpinsManager>
{
    public const string TableId = "AD_SPIN";
    public const string Ok = "ok";

    /// <summary>What the wheel offers now.</summary>
    public enum STATE
    {
        SPIN_FREE = 0,
        PLAYING = 1,
        WAITING = 2,
        SPIN_AD = 3,
        END = 4,
    }

    public enum E_ACTION
    {
        PLAYAD = 0,
        REWARD = 1,
    }

    public enum E_TYPE
    {
        ADSPIN = 0,
    }

    /// <summary>The wheel offers a spin (the day's free one or one after an ad), as its last computed state says.</summary>
    public static bool IsSpinOffered() => GetInstance()?.state is STATE.SPIN_FREE or STATE.SPIN_AD;

    /// <summary>Raised when the claim of a spin is answered "ok".</summary>
    public event Action<ToC_ADVERTISING>? OnReward;

    /// <summary>Raised when a spin's presentation has ended.</summary>
    public event Action? OnChange;

    /// <summary>The developer hook the spin buttons run instead of a request while the developer test flag is set.</summary>
    public Action? OnTest;

    /// <summary>What the wheel offers now; a new manager offers a free spin.</summary>
    public STATE state = STATE.SPIN_FREE;

    /// <summary>The slots in board order.</summary>
    public readonly List<(string Type, long Amount)> list_reward = [];

    /// <summary>The streak rewards in gauge order.</summary>
    public readonly List<(int Count, string Type, long Amount)> list_streak = [];

    public E_ACTION action;

    public E_TYPE type;

    private Action? _onCompleteAd;
    private bool _claimPending;

    /// <summary>Fills the slots and streak rewards from the first "AD_SPIN" row; entries with missing fields or bad numbers are left out.</summary>
    public void InitData()
    {
        list_reward.Clear();
        list_streak.Clear();
        var row = TableManager.GetInstance().TABLE_PICK_REWARD.FirstOrDefault(static r => r.ID == TableId);
        if (row is null)
        {
            return;
        }
        foreach (var entry in row.REWARD.Split('|'))
        {
            var fields = entry.Replace(':', ',').Replace('#', ',').Split(',');
            if (fields.Length >= 2 && fields[0].Length > 0 && long.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            {
                list_reward.Add((fields[0], amount));
            }
        }
        foreach (var entry in row.STREAK_REWARD.Split(','))
        {
            var fields = entry.Replace('/', ',').Replace(':', ',').Split(',');
            if (fields.Length >= 3 && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                && fields[1].Length > 0 && long.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            {
                list_streak.Add((count, fields[1], amount));
            }
        }
    }

    /// <summary>Starts a spin: asks the server, then plays the ad, or claims at once for the day's free spin. Without a loaded ad the player is told to wait.</summary>
    public void PlayAd(E_TYPE type)
    {
        if (AdmobUtil.GetInstance() is not { } ads || !ads.IsRewardLoaded())
        {
            CommonPopup.Create("", LocalizingManager.GetStr("ad_loading"), LocalizingManager.GetStr("ok"), "", false, false);
            return;
        }
        action = E_ACTION.PLAYAD;
        this.type = type;
        bool free = AdvertisingManager.GetInstance.adspin_RwdCnt == 0;
        var name = type.ToString();
        var request = WebServerIO.GetInstance()?.Request(new ToS_ADVERTISING { action = nameof(E_ACTION.PLAYAD), type = name, data = "" }, true);
        if (request is null)
        {
            return;
        }
        request.OnComplete = reply =>
        {
            if (reply is not ToC_ADVERTISING { result: Ok })
            {
                return;
            }
            _claimPending = true;
            if (free)
            {
                ads.type = name;
                OnCompleteAd();
                return;
            }
            ads.ShowRewardAD(name);
        };
    }

    /// <summary>
    /// The rewarded ad has paid out: claims the spin. The ad service tells every ad's reward, so only the reward of the
    /// ad this manager asked for claims (a reward of another screen's ad of the same name claims nothing).
    /// </summary>
    public void OnCompleteAd()
    {
        if (AdmobUtil.GetInstance()?.type != type.ToString() || !_claimPending)
        {
            return;
        }
        _claimPending = false;
        var player = WebServerData.GetInstance().playerData;
        player.BackUpGoods();
        action = E_ACTION.REWARD;
        var request = WebServerIO.GetInstance()?.Request(new ToS_ADVERTISING { action = nameof(E_ACTION.REWARD), type = type.ToString(), data = "" }, true);
        if (request is null)
        {
            return;
        }
        request.OnComplete = reply =>
        {
            if (reply is not ToC_ADVERTISING { result: Ok } advertising)
            {
                return;
            }
            player.ShowBeforeGoods();
            state = STATE.PLAYING;
            OnReward?.Invoke(advertising);
        };
    }

    /// <summary>Raises <see cref="OnReward"/> with a reply that did not come from a request (the developer ad-spins scene's canned one).</summary>
    public void RaiseReward(ToC_ADVERTISING reply) => OnReward?.Invoke(reply);

    /// <summary>Raises <see cref="OnChange"/>: the presentation of a spin has ended.</summary>
    public void RaiseChange() => OnChange?.Invoke();

    protected override void OnWake()
    {
        base.OnWake();
        InitData();
    }

    protected override void OnShow()
    {
        _onCompleteAd ??= OnCompleteAd;
        if (AdmobUtil.GetInstance() is { } ads)
        {
            ads.OnCompleteReward -= _onCompleteAd;
            ads.OnCompleteReward += _onCompleteAd;
        }
    }
}
