using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's two-ring prize wheel, shown over the reels. The inner ring carries multipliers, the outer ring the
/// free-spin counts of the scatter count (free-spin wheel) or the bonus game's starting prizes in total bets (bonus
/// wheel; the bought kind has the richer rings). A turn runs a light round each ring, slowing down, and stops it on
/// the first segment of the landed value; then the wheel reports its finish. A value that no segment of its ring
/// carries cannot be shown: the wheel reports its finish at once, so the feature never waits on it. Segments are made
/// once and relabelled, so a turn allocates nothing per frame.
/// </summary>
public sealed class Wheel : Component
{
    public const int Segments = 8;
    public const float InnerRadius = 96f;
    public const float OuterRadius = 182f;

    /// <summary>Light steps of a turn beyond the landing segment: whole rounds of each ring.</summary>
    public const int InnerRounds = 3;
    public const int OuterRounds = 2;

    private static readonly long[] FreeMultipliers = [1, 2, 3, 4];
    private static readonly long[] BonusMultipliers = [1, 2, 3];
    private static readonly long[] MegaBonusMultipliers = [2, 3, 5];
    private static readonly long[] BonusPrizes = [1, 2, 3, 5];
    private static readonly long[] MegaBonusPrizes = [2, 3, 5, 8];

    private static readonly Dictionary<int, long[]> FreeCounts = new()
    {
        [3] = [8, 10, 12, 15],
        [4] = [10, 12, 15, 20],
        [5] = [12, 15, 20, 25],
    };

    private readonly Segment[] _inner = new Segment[Segments];
    private readonly Segment[] _outer = new Segment[Segments];
    private readonly long[] _innerValues = new long[Segments];
    private readonly long[] _outerValues = new long[Segments];
    private Image? _innerLight;
    private Image? _outerLight;
    private Text? _title;
    private Action? _onFinish;
    private float _time;
    private float _duration;
    private int _innerTarget = -1;
    private int _outerTarget = -1;
    private bool _turning;

    /// <summary>The type the wheel shows (<see cref="SubGameStateManager_Glimmerdeep.ETYPE_SPIN.NONE"/> when off).</summary>
    public SubGameStateManager_Glimmerdeep.ETYPE_SPIN Type { get; private set; }

    /// <summary>The wheel shows its add-on look (added free spins).</summary>
    public bool IsAdd { get; private set; }

    /// <summary>The last turn has landed (or could not be shown).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The landed values of the last turn.</summary>
    public long LandedMultiplier { get; private set; }

    public long LandedPrize { get; private set; }

    /// <summary>The inner and outer segments lit now.</summary>
    public int InnerLit { get; private set; } = -1;

    public int OuterLit { get; private set; } = -1;

    /// <summary>The labels of the inner and outer ring, segment by segment.</summary>
    public string InnerLabel(int segment) => _inner[segment].Label?.Content ?? string.Empty;

    public string OuterLabel(int segment) => _outer[segment].Label?.Content ?? string.Empty;

    /// <summary>Builds the rings under the wheel's node (once).</summary>
    public void Init()
    {
        if (_inner[0].Node is not null)
        {
            return;
        }
        var board = new Node("board", Node);
        board.Rect.SizeDelta = new Vector2(440f, 440f);
        var face = board.AddComponent<Image>();
        face.SpriteName = GlimmerdeepArt.WheelFace;
        face.RaycastTarget = false;
        for (int i = 0; i < Segments; i++)
        {
            _outer[i] = MakeSegment(board, "out_" + i.ToString(CultureInfo.InvariantCulture), i, OuterRadius, 84f, 24f);
            _inner[i] = MakeSegment(board, "in_" + i.ToString(CultureInfo.InvariantCulture), i, InnerRadius, 62f, 26f);
        }
        _outerLight = MakeLight(board, "light_out", 92f);
        _innerLight = MakeLight(board, "light_in", 70f);
        var hub = new Node("hub", board);
        hub.Rect.SizeDelta = new Vector2(110f, 110f);
        var hubImage = hub.AddComponent<Image>();
        hubImage.SpriteName = GlimmerdeepArt.WheelHub;
        hubImage.RaycastTarget = false;
        var title = new Node("title", hub);
        title.Rect.SizeDelta = new Vector2(110f, 60f);
        _title = title.AddComponent<Text>();
        _title.FontSize = 18f;
        _title.FontStyle = FontStyle.Bold;
        _title.Alignment = TextAnchor.MiddleCenter;
        _title.Color = GlimmerdeepArt.Pearl;
        _title.RaycastTarget = false;
        Node.SetActive(false);
    }

    /// <summary>Shows the wheel of <paramref name="type"/> in its default or add-on look (rings labelled, no light), or hides it.</summary>
    public void OnOffWheel(SubGameStateManager_Glimmerdeep.ETYPE_SPIN type, bool isActive, bool isAdd)
    {
        Init();
        _turning = false;
        if (!isActive)
        {
            Type = SubGameStateManager_Glimmerdeep.ETYPE_SPIN.NONE;
            Node.SetActive(false);
            return;
        }
        Type = type;
        IsAdd = isAdd;
        IsFinished = false;
        if (_title is not null)
        {
            _title.Content = type == SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS ? "BONUS" : isAdd ? "MORE\nSPINS" : "FREE\nSPINS";
        }
        Light(-1, -1);
        Node.SetActive(true);
    }

    /// <summary>
    /// Turns the wheel of the type shown to <paramref name="multi"/> on the inner ring and <paramref name="price"/> on
    /// the outer (free spins: the count, of the ring of <paramref name="scatters"/>; bonus: the prize in coins of
    /// <paramref name="totalBet"/>); <paramref name="onFinish"/> when it lands. A value its ring lacks lands at once.
    /// </summary>
    public void StartWheel(long multi, long price, int scatters, long totalBet, bool mega, Action? onFinish)
    {
        Init();
        _onFinish = onFinish;
        IsFinished = false;
        LandedMultiplier = multi;
        LandedPrize = price;
        bool bonus = Type == SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS;
        var inner = bonus ? (mega ? MegaBonusMultipliers : BonusMultipliers) : FreeMultipliers;
        long[] outer;
        if (bonus)
        {
            outer = mega ? MegaBonusPrizes : BonusPrizes;
            Fill(_outerValues, outer, totalBet);
        }
        else
        {
            outer = OuterRingOf(scatters, price);
            Fill(_outerValues, outer, 1);
        }
        Fill(_innerValues, inner, 1);
        Label(_inner, _innerValues, multiplier: true);
        Label(_outer, _outerValues, multiplier: false);
        _innerTarget = Array.IndexOf(_innerValues, multi);
        _outerTarget = Array.IndexOf(_outerValues, price);
        if (_innerTarget < 0 || _outerTarget < 0 || !Node.ActiveInHierarchy)
        {
            Finish();
            return;
        }
        _time = 0f;
        _duration = MathF.Max(0.1f, SlotClientDataManager_Glimmerdeep.GetConfigData.wheelSpinTime);
        _turning = true;
        SlotSoundManager.Instance?.PlaySFX("EffectWheelgameStart");
    }

    /// <summary>The outer ring of the free-spin wheel: that of the scatter count, else the first ring carrying the count.</summary>
    public static long[] OuterRingOf(int scatters, long count)
    {
        if (FreeCounts.TryGetValue(Math.Clamp(scatters, 3, 5), out var ring) && Array.IndexOf(ring, count) >= 0)
        {
            return ring;
        }
        foreach (var candidate in FreeCounts.Values)
        {
            if (Array.IndexOf(candidate, count) >= 0)
            {
                return candidate;
            }
        }
        return FreeCounts[Math.Clamp(scatters, 3, 5)];
    }

    /// <summary>The landed inner segment (its picture), or none before a landing.</summary>
    public Node? GetOffWheelNumberIn() => _innerTarget >= 0 ? _inner[_innerTarget].Node : null;

    /// <summary>The landed outer segment, or none before a landing.</summary>
    public Node? GetOffWheelNumberOut() => _outerTarget >= 0 ? _outer[_outerTarget].Node : null;

    /// <summary>Hides the label of the landed segments (their numbers fly off).</summary>
    public void SetOffWheelNumbers()
    {
        if (_innerTarget >= 0 && _inner[_innerTarget].Label is { } inner)
        {
            inner.Node.SetActive(false);
        }
        if (_outerTarget >= 0 && _outer[_outerTarget].Label is { } outer)
        {
            outer.Node.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (!_turning)
        {
            return;
        }
        _time += Time.DeltaTime;
        float t = MathF.Min(1f, _time / _duration);
        // Ease-out cubic: fast at first, slowing into the landing segment.
        float eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        int innerSteps = (InnerRounds * Segments) + _innerTarget;
        int outerSteps = (OuterRounds * Segments) + _outerTarget;
        Light((int)(eased * innerSteps) % Segments, (int)(eased * outerSteps) % Segments);
        if (t >= 1f)
        {
            Light(_innerTarget, _outerTarget);
            Finish();
        }
    }

    protected override void OnHide()
    {
        // A wheel hidden while it turns cannot land: it reports its finish so the feature goes on.
        if (_turning)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _turning = false;
        IsFinished = true;
        SlotSoundManager.Instance?.PlaySFX("EffectWheelgameStop");
        var finish = _onFinish;
        _onFinish = null;
        finish?.Invoke();
    }

    private void Light(int inner, int outer)
    {
        InnerLit = inner;
        OuterLit = outer;
        Place(_innerLight, inner, InnerRadius);
        Place(_outerLight, outer, OuterRadius);
    }

    private static void Place(Image? light, int segment, float radius)
    {
        if (light is null)
        {
            return;
        }
        light.Node.SetActive(segment >= 0);
        if (segment >= 0)
        {
            light.Node.LocalPosition = new Vector3(At(segment, radius), 0f);
        }
    }

    private static Vector2 At(int segment, float radius)
    {
        float angle = MathF.PI / 2f - (segment * 2f * MathF.PI / Segments);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    private static void Fill(long[] target, long[] values, long scale)
    {
        for (int i = 0; i < target.Length; i++)
        {
            target[i] = values[i % values.Length] * scale;
        }
    }

    private static void Label(Segment[] ring, long[] values, bool multiplier)
    {
        for (int i = 0; i < ring.Length; i++)
        {
            if (ring[i].Label is { } label)
            {
                label.Content = multiplier
                    ? string.Format(CultureInfo.InvariantCulture, "x{0}", values[i])
                    : SlotStringUtil.GetComma(values[i]);
                label.Node.SetActive(true);
            }
        }
    }

    private static Segment MakeSegment(Node parent, string name, int index, float radius, float size, float font)
    {
        var node = new Node(name, parent);
        node.Rect.SizeDelta = new Vector2(size, size);
        node.LocalPosition = new Vector3(At(index, radius), 0f);
        var image = node.AddComponent<Image>();
        image.SpriteName = index % 2 == 0 ? GlimmerdeepArt.SegmentA : GlimmerdeepArt.SegmentB;
        image.RaycastTarget = false;
        var labelNode = new Node("label", node);
        labelNode.Rect.SizeDelta = new Vector2(size + 20f, size * 0.6f);
        var label = labelNode.AddComponent<Text>();
        label.FontSize = font;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = GlimmerdeepArt.Pearl;
        label.RaycastTarget = false;
        labelNode.AddComponent<Outline>().EffectColor = GlimmerdeepArt.Abyss;
        return new Segment(node, label);
    }

    private static Image MakeLight(Node parent, string name, float size)
    {
        var node = new Node(name, parent);
        node.Rect.SizeDelta = new Vector2(size, size);
        var image = node.AddComponent<Image>();
        image.SpriteName = GlimmerdeepArt.SegmentLight;
        image.RaycastTarget = false;
        node.SetActive(false);
        return image;
    }

    private readonly record struct Segment(Node? Node, Text? Label);
}
