using System.Numerics;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The flights of Glimmerdeep's numbers: a value flies from where it was won (a wheel segment, a pair of cards) to
/// where it counts (the free reels' multiplier, the bonus bar), along a cubic Bézier curve whose control points rise
/// above its ends by the height between them (at least 3.7, at most 5 world units), eased out. A flight's flyer is a
/// text node of the manager, made once per slot; a flight that cannot run (no free slot, the manager hidden) arrives
/// at once, so nothing waits on it.
/// </summary>
public sealed partial class DirectingManager : Component
{
    public const int Slots = 4;

    /// <summary>Screen pixels of one world unit of the curve's rule (the screen is ten units high).</summary>
    public const float WorldUnit = 72f;

    /// <summary>The curve's shift (x) and height scale (y) of the flights not played from the table.</summary>
    public float adjustX;
    public float adjustY = 1f;

    private readonly Flight[] _flights = new Flight[Slots];

    /// <summary>Flights under way.</summary>
    public int Flying { get; private set; }

    /// <summary>The label, start and destination of the last flight started.</summary>
    public string LastLabel { get; private set; } = string.Empty;

    public Vector3 LastFrom { get; private set; }

    public Vector3 LastTo { get; private set; }

    /// <summary>The flyer texts, made under the manager's node, and the table from the settings (once).</summary>
    public void Init()
    {
        InitTable(SlotClientDataManager_Glimmerdeep.GetConfigData);
        for (int i = 0; i < Slots; i++)
        {
            if (_flights[i].Text is not null)
            {
                continue;
            }
            var node = new Node("fly_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Node);
            node.Rect.SizeDelta = new Vector2(220f, 70f);
            var text = SceneParts.OutlinedLabel(node, "", 46f, GlimmerdeepArt.Gold, GlimmerdeepArt.Abyss);
            node.SetActive(false);
            _flights[i].Text = text;
        }
    }

    /// <summary>
    /// The four points of the curve from <paramref name="start"/> to <paramref name="dest"/> (world units, x and y):
    /// h = the height between them limited to 3.7 to 5; the first control point rises to the start's height plus h,
    /// a third of the way across (seen from the start); the second stands over the end at 0.6 h above it.
    /// </summary>
    public static (Vector3 P0, Vector3 C1, Vector3 C2, Vector3 P3) CurvePoints(Vector2 start, Vector2 dest, float adjustX, float adjustY)
    {
        float sx = start.X, sy = start.Y, dx = dest.X, dy = dest.Y;
        float h = Math.Clamp(MathF.Abs(dy - sy), 3.7f, 5.0f);
        float k = sx > dx ? -2.5f : 2.5f;
        var c1 = new Vector3(adjustX + sx + (MathF.Abs(dx - sx) / k), adjustY * (sy + h), 0f);
        var c2 = sx <= dx
            ? new Vector3(dx + adjustX, adjustY * (dy + (0.6f * h)), 0f)
            : new Vector3(adjustY * (dx + adjustX), adjustY * (dy + (0.6f * h)), 0f);
        return (new Vector3(sx, sy, 0f), c1, c2, new Vector3(dx, dy, 0f));
    }

    /// <summary>The point of the cubic curve at <paramref name="t"/> (0 to 1).</summary>
    public static Vector3 Cubic(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * p3);
    }

    /// <summary>Flies <paramref name="label"/> from <paramref name="from"/> to <paramref name="to"/> (world positions) over <paramref name="seconds"/>; <paramref name="onArrive"/> on arrival.</summary>
    public void Fly(string label, Vector3 from, Vector3 to, float seconds, Action? onArrive) =>
        StartFlight(label, from, to, seconds, 0f, Ease.OutQuad, curved: true, adjustX, adjustY, onArrive);

    private void StartFlight(string label, Vector3 from, Vector3 to, float seconds, float delay, Ease ease, bool curved, float ax, float ay, Action? onArrive)
    {
        Init();
        LastLabel = label;
        LastFrom = from;
        LastTo = to;
        int slot = -1;
        for (int i = 0; i < Slots && Node.ActiveInHierarchy; i++)
        {
            if (!_flights[i].Busy)
            {
                slot = i;
                break;
            }
        }
        if (slot < 0 || seconds <= 0f)
        {
            onArrive?.Invoke();
            return;
        }
        ref var flight = ref _flights[slot];
        flight.Busy = true;
        if (curved)
        {
            var (p0, c1, c2, p3) = CurvePoints(new Vector2(from.X, from.Y) / WorldUnit, new Vector2(to.X, to.Y) / WorldUnit, ax, ay);
            flight.P0 = p0 * WorldUnit;
            flight.C1 = c1 * WorldUnit;
            flight.C2 = c2 * WorldUnit;
            flight.P3 = p3 * WorldUnit;
        }
        else
        {
            // A straight flight: the control points on the line make the cubic the line itself.
            flight.P0 = new Vector3(from.X, from.Y, 0f);
            flight.P3 = new Vector3(to.X, to.Y, 0f);
            flight.C1 = Vector3.Lerp(flight.P0, flight.P3, 1f / 3f);
            flight.C2 = Vector3.Lerp(flight.P0, flight.P3, 2f / 3f);
        }
        flight.Z = from.Z;
        flight.Time = 0f;
        flight.Duration = seconds;
        flight.Delay = MathF.Max(0f, delay);
        flight.Ease = ease;
        flight.OnArrive = onArrive;
        flight.Text!.Content = label;
        flight.Text.Node.Position = from;
        flight.Text.Node.SetActive(true);
        Flying++;
        Glimmerdeep.SlotManager_Glimmerdeep.PlaySound("EffectWheelgamePrizeMove");
    }

    protected override void OnFrame()
    {
        if (Flying == 0)
        {
            return;
        }
        float dt = Time.DeltaTime;
        for (int i = 0; i < Slots; i++)
        {
            ref var flight = ref _flights[i];
            if (!flight.Busy)
            {
                continue;
            }
            if (flight.Delay > 0f)
            {
                flight.Delay -= dt;
                continue;
            }
            flight.Time += dt;
            float t = MathF.Min(1f, flight.Time / flight.Duration);
            float eased = Easing.Evaluate(flight.Ease, t);
            var at = Cubic(flight.P0, flight.C1, flight.C2, flight.P3, eased);
            flight.Text!.Node.Position = new Vector3(at.X, at.Y, flight.Z);
            if (t >= 1f)
            {
                Arrive(ref flight);
            }
        }
    }

    /// <summary>A hidden manager lands every flight at once.</summary>
    protected override void OnHide()
    {
        for (int i = 0; i < Slots; i++)
        {
            if (_flights[i].Busy)
            {
                Arrive(ref _flights[i]);
            }
        }
    }

    private void Arrive(ref Flight flight)
    {
        flight.Busy = false;
        flight.Text?.Node.SetActive(false);
        Flying--;
        var arrive = flight.OnArrive;
        flight.OnArrive = null;
        arrive?.Invoke();
    }

    private struct Flight
    {
        public Text? Text;
        public bool Busy;
        public Vector3 P0;
        public Vector3 C1;
        public Vector3 C2;
        public Vector3 P3;
        public float Z;
        public float Time;
        public float Duration;
        public float Delay;
        public Ease Ease;
        public Action? OnArrive;
    }
}
