using System.Numerics;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The flights of Glimmerdeep's numbers: a value flies from where it was won (a wheel segment, a pair of cards) to
/// where it counts (the free reels' multiplier, the bonus bar), along a quadratic Bézier curve bowed upwards, eased
/// out. A flight's flyer is a text node of the manager, made once per slot; a flight that cannot run (no free slot,
/// the manager hidden) arrives at once, so nothing waits on it.
/// </summary>
public sealed class DirectingManager : Component
{
    public const int Slots = 4;

    /// <summary>How far the curve bows above the straight line, as a share of its length.</summary>
    public const float Bow = 0.35f;

    private readonly Flight[] _flights = new Flight[Slots];

    /// <summary>Flights under way.</summary>
    public int Flying { get; private set; }

    /// <summary>The label, start and destination of the last flight started.</summary>
    public string LastLabel { get; private set; } = string.Empty;

    public Vector3 LastFrom { get; private set; }

    public Vector3 LastTo { get; private set; }

    /// <summary>The flyer texts, made under the manager's node (once).</summary>
    public void Init()
    {
        for (int i = 0; i < Slots; i++)
        {
            if (_flights[i].Text is not null)
            {
                continue;
            }
            var node = new Node("fly_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Node);
            node.Rect.SizeDelta = new Vector2(220f, 70f);
            var text = node.AddComponent<Text>();
            text.FontSize = 46f;
            text.FontStyle = FontStyle.Bold;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = GlimmerdeepArt.Gold;
            text.RaycastTarget = false;
            node.AddComponent<Outline>().EffectColor = GlimmerdeepArt.Abyss;
            node.SetActive(false);
            _flights[i].Text = text;
        }
    }

    /// <summary>The point of the curve from <paramref name="from"/> to <paramref name="to"/> at <paramref name="t"/> (0 to 1).</summary>
    public static Vector3 Bezier(Vector3 from, Vector3 to, float t)
    {
        var control = ((from + to) / 2f) + new Vector3(0f, Vector3.Distance(from, to) * Bow, 0f);
        float u = 1f - t;
        return (u * u * from) + (2f * u * t * control) + (t * t * to);
    }

    /// <summary>Flies <paramref name="label"/> from <paramref name="from"/> to <paramref name="to"/> (world positions) over <paramref name="seconds"/>; <paramref name="onArrive"/> on arrival.</summary>
    public void Fly(string label, Vector3 from, Vector3 to, float seconds, Action? onArrive)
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
        flight.From = from;
        flight.To = to;
        flight.Time = 0f;
        flight.Duration = seconds;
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
            flight.Time += dt;
            float t = MathF.Min(1f, flight.Time / flight.Duration);
            float eased = 1f - ((1f - t) * (1f - t));
            flight.Text!.Node.Position = Bezier(flight.From, flight.To, eased);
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
        public Vector3 From;
        public Vector3 To;
        public float Time;
        public float Duration;
        public Action? OnArrive;
    }
}
