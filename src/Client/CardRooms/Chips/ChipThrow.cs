using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The flying chips of one seat: every bet flies from the seat towards the pot as a handful of chips, one per
/// unit of each decimal digit of the amount (at most ten), which scatter round the pot and fade. A seat holds
/// one throw at a time: a new bet removes the chips of the previous one.
/// </summary>
public sealed class ChipThrow : Component
{
    public const int MaxChips = 10;

    private static readonly SessionValue<float> s_tIME_MOVESession = new(static () => 0.7f);

    public static float TIME_MOVE
    {
        get => s_tIME_MOVESession.Value;
        set => s_tIME_MOVESession.Value = value;
    }

    private static readonly SessionValue<float> s_tIME_ALPHA_DELAYSession = new(static () => 0.35f);

    public static float TIME_ALPHA_DELAY
    {
        get => s_tIME_ALPHA_DELAYSession.Value;
        set => s_tIME_ALPHA_DELAYSession.Value = value;
    }

    private static readonly SessionValue<float> s_tIME_ALPHASession = new(static () => 0.35f);

    public static float TIME_ALPHA
    {
        get => s_tIME_ALPHASession.Value;
        set => s_tIME_ALPHASession.Value = value;
    }

    private const float SpreadX = 150f;
    private const float SpreadY = 100f;
    private const float MoveUnit = 250f;
    private const float TargetDrop = 30f;

    /// <summary>The local seat, a setting of the scene.</summary>
    public int index;

    /// <summary>Where the chips start, in this object's space; set in the scene.</summary>
    public Node? target_start;

    /// <summary>The chips in flight.</summary>
    public readonly List<Node> list = new();

    /// <summary>Where the chips land, in this object's space.</summary>
    public Vector3 pos_target = new(0f, 60f, 0f);

    /// <summary>Fades finished.</summary>
    public int count;

    private Action<int, long>? _onBetting;
    private Action? _onFadeDone;

    private static readonly SessionValue<Action<int, long>?> s_onBettingSession = new();

    /// <summary>A betting result: the seat and the amount it bet.</summary>
    public static event Action<int, long>? OnBetting
    {
        add => s_onBettingSession.Value += value;
        remove => s_onBettingSession.Value -= value;
    }

    /// <summary>Raises <see cref="OnBetting"/>.</summary>
    public static void RaiseBetting(int seat, long amount) => s_onBettingSession.Value?.Invoke(seat, amount);

    /// <summary>Aims the throw at the target, 30 units below it.</summary>
    public void InitTargetPosition(Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        pos_target = Node.InverseTransformPoint(target.Position) - new Vector3(0f, TargetDrop, 0f);
    }

    public void InitStartPosition(Node start) => target_start = start;

    /// <summary>Throws the chips of an amount.</summary>
    public void Run(long amount)
    {
        if (target_start is null)
        {
            return;
        }
        Remove();
        var factory = ChipFactory.GetInstance();
        if (factory is null || amount < 1)
        {
            return;
        }
        float scale = CardTables.Current?.ChipScale ?? 1f;
        var start = target_start.LocalPosition;
        _onFadeDone ??= OnFadeDone;
        long power = 1;
        int digits = 1;
        while (power <= amount / 10)
        {
            power *= 10;
            digits++;
        }
        int thrown = 0;
        for (int e = digits - 1; e >= 0 && thrown < MaxChips; e--)
        {
            int digit = (int)(amount / power % 10);
            power /= 10;
            for (int i = 0; i < digit && thrown < MaxChips; i++)
            {
                var chip = factory.Create(Node, e);
                chip.LocalScale = new Vector3(scale, scale, 1f);
                chip.LocalPosition = start;
                list.Add(chip);
                Fly(chip);
                thrown++;
            }
        }
        string sound = UtilHooks.RandomValue() < 0.5f ? PokerSounds.Chip_Throw_1 : PokerSounds.Chip_Throw_2;
        SoundManager.GetInstance().PlaySFXBundle(sound, 1f, false, null);
    }

    /// <summary>Takes the chips of the last throw back.</summary>
    public void Remove()
    {
        var factory = ChipFactory.GetInstance();
        for (int i = 0; i < list.Count; i++)
        {
            Tweens.Kill(list[i]);
            factory?.ReleaseObject(list[i]);
        }
        list.Clear();
        count = 0;
    }

    protected override void OnShow()
    {
        _onBetting ??= OnBettingSeat;
        s_onBettingSession.Value += _onBetting;
    }

    protected override void OnHide()
    {
        s_onBettingSession.Value -= _onBetting;
    }

    private void OnBettingSeat(int seat, long amount)
    {
        if (seat == index)
        {
            Run(amount);
        }
    }

    private void Fly(Node chip)
    {
        var destination = pos_target + new Vector3(
            (UtilHooks.RandomValue() - 0.5f) * SpreadX,
            (UtilHooks.RandomValue() - 0.5f) * SpreadY,
            0f);
        float distance = new Vector2(destination.X, destination.Y).Length();
        chip.TweenLocalMove(destination, distance / MoveUnit * TIME_MOVE).SetEase(Ease.OutExpo);
        var image = chip.GetComponent<ChipObject>()?.spr;
        if (image is null)
        {
            return;
        }
        image.TweenFade(0f, TIME_ALPHA).SetDelay(TIME_ALPHA_DELAY).OnComplete(_onFadeDone!);
    }

    /// <summary>All fades of one throw share their timing: the first to finish ends the throw.</summary>
    private void OnFadeDone()
    {
        count++;
        if (count == 1)
        {
            Remove();
        }
    }
}
