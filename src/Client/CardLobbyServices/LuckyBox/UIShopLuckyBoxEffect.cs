namespace Cardlume.CardLobbyServices;

/// <summary>
/// The capsule of the draw-result screen: it plays "start", "idle" or "open" once on its child "capsule", wearing
/// the avatar or the spade skin. The desktop has no skeletal animation runtime; the capsule stands in with the
/// animation's length in game time. A completion whose animation was replaced, or whose capsule was hidden before
/// it ended, never runs.
/// </summary>
public sealed class UIShopLuckyBoxEffect : Component
{
    public enum E_SKIN
    {
        AVATAR = 0,
        SPADE = 1,
    }

    public const string START = "start";
    public const string IDLE = "idle";
    public const string OPEN = "open";

    /// <summary>Lengths of the animations in seconds of game time.</summary>
    public static readonly IReadOnlyDictionary<string, float> Lengths =
        new Dictionary<string, float>(StringComparer.Ordinal) { [START] = 0.8f, [IDLE] = 0.5f, [OPEN] = 0.6f };

    public Node? capsule;
    public string skin = nameof(E_SKIN.SPADE);

    /// <summary>The animation playing on track 0, or none.</summary>
    public CapsuleTrack? Current { get; private set; }

    protected override void OnWake() => capsule = Node.Find("capsule");

    protected override void OnHide() => Current = null;

    public void SetSkin(E_SKIN value) => skin = value.ToString();

    /// <summary>Replaces what plays with <paramref name="name"/>; shows the capsule first when it was hidden.</summary>
    public CapsuleTrack SetAnimation(string name, bool loop)
    {
        if (capsule is { ActiveSelf: false })
        {
            capsule.SetActive(true);
            InitCapsule();
        }
        Current = new CapsuleTrack(name, Lengths.GetValueOrDefault(name, 0.5f), loop);
        return Current;
    }

    public CapsuleTrack Init() => SetAnimation(START, false);

    public CapsuleTrack Open() => SetAnimation(OPEN, false);

    /// <summary>Back to the setup pose: nothing plays.</summary>
    public void InitCapsule() => Current = null;

    protected override void OnFrame()
    {
        if (Current is not { } track || capsule is { ActiveInHierarchy: false })
        {
            Current = null;
            return;
        }
        track.Elapsed += Time.DeltaTime;
        if (track.Elapsed < track.Length || track.Loop)
        {
            return;
        }
        Current = null;
        track.Complete?.Invoke();
    }
}
