using System.Globalization;
using System.Numerics;

namespace Cardlume.Rewards;

/// <summary>
/// One day of an attendance strip: its rewards, dimmed and checked once claimed, today's glow and shine, and the
/// stamp of today's check mark. Days 1 to 6 use the first entry of each effect list, day 7 the second.
/// </summary>
public sealed class AttendanceWeekItem : Component
{
    public const int WeekDays = 7;

    /// <summary>The strip's day of the attendance, as given.</summary>
    public int attend_day;

    /// <summary>This item is today.</summary>
    public bool is_reward;

    private Node? _dim;
    private Node? _check;
    private readonly List<AttendanceWeekRewardItem> _rewards = [];
    private readonly List<Node> _fx = [];
    private readonly List<Node> _fxLoop = [];
    private readonly List<Node> _fxFirst = [];
    private readonly List<ShineEffect?> _shines = [];
    private int _day;

    public IReadOnlyList<AttendanceWeekRewardItem> Rewards => _rewards;

    /// <summary>The row's day, which picks the day-7 look of the effects.</summary>
    public int Day => _day;

    private int Entry => _day == WeekDays ? 1 : 0;

    public void Init(int attendDay, TableRowAttendance row)
    {
        ArgumentNullException.ThrowIfNull(row);
        attend_day = attendDay;
        _day = row.DAY;
        bool claimed = row.DAY < attendDay;
        _dim?.SetActive(claimed);
        _check?.SetActive(claimed);
        is_reward = row.DAY == attendDay;
        if (is_reward)
        {
            SetEntry(_fxFirst, Entry, true);
            SetShine(Entry, true);
        }
        var entries = row.REWARD.Split(',');
        for (int i = 0; i < _rewards.Count; i++)
        {
            var reward = _rewards[i];
            if (i >= entries.Length || claimed)
            {
                reward.Node.SetActive(false);
                continue;
            }
            var pair = entries[i].Split(':');
            long amount = pair.Length > 1 && long.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
            reward.Node.SetActive(true);
            reward.Init(amount, pair[0] == PlayerData.COIN);
        }
    }

    /// <summary>Today's stamp: the glows of today go, the reward glow shows, and the check mark lands with the dim layer and the claimed glow.</summary>
    public void RewardEffect()
    {
        FirstOffEffect();
        if (_fx.Count >= 2)
        {
            _fx[Entry].SetActive(true);
        }
        if (_check is not null)
        {
            var check = _check;
            check.SetActive(true);
            check.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            check.TweenScale(new Vector3(0.85f, 0.85f, 1f), 0.3f).SetEase(Ease.InExpo)
                .OnComplete(() => check.TweenScale(new Vector3(1f, 1f, 1f), 0.2f).SetEase(Ease.InExpo));
        }
        _dim?.SetActive(true);
        if (_fxLoop.Count >= 2)
        {
            _fxLoop[Entry].SetActive(true);
        }
    }

    /// <summary>Today's glows hidden and both shines off.</summary>
    public void FirstOffEffect()
    {
        SetEntry(_fxFirst, 0, false);
        SetEntry(_fxFirst, 1, false);
        SetShine(0, false);
        SetShine(1, false);
    }

    protected override void OnWake()
    {
        _dim = Node.Find("dim");
        _check = Node.Find("check");
        Node.GetComponentsInChildren(true, _rewards);
        AddChildren(_fx, "fx");
        AddChildren(_fxLoop, "fx_loop");
        AddChildren(_fxFirst, "fx_first");
        _shines.Add(Node.Find("bg_purple")?.GetComponentInChildren<ShineEffect>(true));
        _shines.Add(Node.Find("bg_yellow")?.GetComponentInChildren<ShineEffect>(true));
        foreach (var list in (List<Node>[])[_fx, _fxLoop, _fxFirst])
        {
            foreach (var fx in list)
            {
                fx.SetActive(false);
            }
        }
    }

    protected override void OnShow()
    {
        foreach (var list in (List<Node>[])[_fx, _fxLoop, _fxFirst])
        {
            foreach (var fx in list)
            {
                fx.SetActive(false);
            }
        }
        SetShine(0, false);
        SetShine(1, false);
        foreach (var reward in _rewards)
        {
            reward.Node.SetActive(true);
        }
    }

    private void AddChildren(List<Node> list, string path)
    {
        if (Node.Find(path) is { } parent)
        {
            list.AddRange(GameUtils.GetChildTransforms(parent));
        }
    }

    private static void SetEntry(List<Node> list, int entry, bool active)
    {
        if (entry < list.Count)
        {
            list[entry].SetActive(active);
        }
    }

    private void SetShine(int entry, bool on)
    {
        if (entry >= _shines.Count || _shines[entry] is not { } shine)
        {
            return;
        }
        if (on)
        {
            shine.Play();
        }
        else
        {
            shine.Stop();
        }
    }

    /// <summary>Whether today's glow of the entry that fits the day is shown.</summary>
    public bool IsTodayGlowShown(int entry) => entry < _fxFirst.Count && _fxFirst[entry].ActiveSelf;

    public bool IsClaimedGlowShown(int entry) => entry < _fxLoop.Count && _fxLoop[entry].ActiveSelf;

    public bool IsShining(int entry) => entry < _shines.Count && _shines[entry] is { IsPlaying: true };
}
