using System.Collections;

namespace Cardlume.Rewards;

/// <summary>
/// The daily reward's prize wheel: one slot per daily prize of the reward table, labelled with its amount. A spin
/// turns the disc clockwise two full turns plus the way to the chosen slot along <see cref="spinning_curve"/>,
/// bounces round its target and stops on it; a skip stops it on its target at once. It turns on real time, so it
/// still turns over a machine whose game time stands still under the reward screen.
/// </summary>
public sealed class RewardDailyRoulette : Component
{
    public const string StartSound = "ui_eventroulette_start";
    public const string EndSound = "ui_eventroulette_end";
    public const string DailyType = "1";

    /// <summary>The rotating disc "mask/piece".</summary>
    public Node? tr_piece;

    /// <summary>The disc's slots in order.</summary>
    public readonly List<Node> list_piece = [];

    public float spin_duration = 3f;
    public float bounce_duration = 0.5f;
    public float bounce_amount = 5f;

    /// <summary>The spin's angle fraction over its time fraction: fast at first, slowing to a stop.</summary>
    public AnimationCurve spinning_curve = new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(1f, 1f, 0f, 0f));

    public Action? OnCompleteSpin;

    /// <summary>Degrees the disc turns to stop on the chosen slot.</summary>
    public float targetAngle;

    private LegacyAnimation? _animation;
    private readonly List<Node> _spinning = [];
    private readonly List<Node> _stopped = [];
    private Routine? _spin;
    private Routine? _bounce;

    /// <summary>The degrees one slot takes on a disc of that many slots; each slot stops where its own share puts it.</summary>
    public static float Step(int slots) => slots <= 0 ? 0f : 360f / slots;

    /// <summary>Where the disc stops for a 1-based slot: two full turns and the slots before it.</summary>
    public static float TargetAngle(int selectIndex, int slots) => (selectIndex - 1) * Step(slots) + 720f;

    /// <summary>The disc's turn last set, in degrees clockwise.</summary>
    public float Angle { get; private set; }

    public void StartRoulette(int selectIndex, Action? callback)
    {
        OnCompleteSpin = callback;
        targetAngle = TargetAngle(selectIndex, list_piece.Count);
        StopSpin();
        _spin = StartRoutine(Spin());
    }

    /// <summary>Stops on the target at once, without the completion callback.</summary>
    public void Skip()
    {
        StopSpin();
        var sound = SoundManager.GetInstance();
        sound.StopBundleSFX(StartSound);
        sound.PlaySFXBundle(EndSound, 1f, false, null);
        SetSpeed(0.3f);
        SetAngle(targetAngle);
        SetAll(_spinning, false);
        SetAll(_stopped, true);
    }

    protected override void OnWake()
    {
        tr_piece = Node.Find("mask/piece");
        if (tr_piece is not null)
        {
            list_piece.AddRange(GameUtils.GetChildTransforms(tr_piece));
        }
        _animation = GetComponent<LegacyAnimation>();
        AddFound(_spinning, "mask/fx_roulette_board_backglow_01", "mask/fx_roulette_board_backglow_02");
        AddFound(_stopped, "mask/win/fx_roulette_board_outline_loop", "mask/win/fx_roulette_board_outline_01");
    }

    protected override void OnShow()
    {
        SetSpeed(1f);
        SetAll(_spinning, false);
        SetAll(_stopped, false);
        int slot = 0;
        foreach (var row in TableManager.GetInstance().TABLE_TIMEBONUS_REWARD)
        {
            if (row.TYPE != DailyType)
            {
                continue;
            }
            if (slot >= list_piece.Count)
            {
                break;
            }
            var text = long.TryParse(row.REWARD, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount)
                ? StringUtil.ParseMoney(amount)
                : "";
            SetText(list_piece[slot].Find("text (1)"), text);
            SetText(list_piece[slot].Find("text (2)"), text);
            slot++;
        }
    }

    protected override void OnHide()
    {
        _spin = null;
        _bounce = null;
    }

    private IEnumerator Spin()
    {
        SetAll(_spinning, true);
        SoundManager.GetInstance().PlaySFXBundle(StartSound, 1f, false, null);
        float elapsed = 0f;
        float fraction = 0f;
        while (fraction < 1f)
        {
            elapsed += Time.UnscaledDeltaTime;
            fraction = spin_duration <= 0f ? 1f : elapsed / spin_duration;
            SetAngle(targetAngle * Math.Clamp(spinning_curve.Evaluate(Math.Clamp(fraction, 0f, 1f)), 0f, 1f));
            yield return null;
        }
        _spin = null;
        if (_bounce is { } running)
        {
            StopRoutine(running);
        }
        _bounce = StartRoutine(Bounce());
    }

    private IEnumerator Bounce()
    {
        float time = 0f;
        while (time < bounce_duration)
        {
            time += Time.UnscaledDeltaTime;
            SetAngle(targetAngle + bounce_amount * MathF.Sin(time / bounce_duration * MathF.Tau));
            yield return null;
        }
        _bounce = null;
        SoundManager.GetInstance().PlaySFXBundle(EndSound, 1f, false, null);
        SetSpeed(0.3f);
        SetAll(_stopped, true);
        SetAngle(targetAngle);
        OnCompleteSpin?.Invoke();
    }

    private void StopSpin()
    {
        if (_spin is { } spin)
        {
            StopRoutine(spin);
        }
        if (_bounce is { } bounce)
        {
            StopRoutine(bounce);
        }
        _spin = null;
        _bounce = null;
    }

    private void SetAngle(float angle)
    {
        Angle = angle;
        if (tr_piece is not null)
        {
            tr_piece.LocalRotation = Rotation.AroundZ(-angle);
        }
    }

    private void SetSpeed(float speed)
    {
        if (_animation is not null)
        {
            _animation.Speed = speed;
        }
    }

    private void AddFound(List<Node> list, params string[] paths)
    {
        foreach (var path in paths)
        {
            if (Node.Find(path) is { } node)
            {
                list.Add(node);
            }
        }
    }

    private static void SetAll(List<Node> nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.SetActive(active);
        }
    }

    private static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
