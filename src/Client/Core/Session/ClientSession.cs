namespace Cardlume.Core;

/// <summary>
/// One run of the client between two starts of the start screen: the state of the signed-in player's session
/// (the game-server and community connections, the web data hub and its stores, the seat model, the current
/// table, the lounge, the popup lists, the managers' instances and the nodes they keep across scene loads).
/// The bootstrap starts one; the general restart and every engine reset drop it whole and start the next, so
/// nothing a session held (stores, seats, listeners, the scenes those listeners belong to) reaches the next one.
/// </summary>
/// <remarks>
/// <para>The client's statics keep the names the rest of the code calls; what they hold lives here, one slot per
/// <see cref="SessionValue{T}"/>, and a static accessor reads the current session's slot. A slot is made on first
/// use in each session, so a new session starts every value from its default.</para>
/// <para>A restart hands over only what the player keeps through it (values made with
/// <see cref="SessionValue{T}.KeptAtRestart"/>: the identity provider's sign-in); an engine reset hands over
/// nothing. Main thread only, except that a worker thread may read and write a slot whole.</para>
/// </remarks>
public sealed class ClientSession
{
    private static readonly Lock s_gate = new();
    private static int s_slotCount;
    private static readonly List<bool> s_keptAtRestart = [];
    private static ClientSession s_current = new(1);

    private const int MaxUnloadRounds = 8;

    private readonly List<Node> _kept = [];
    private object?[] _values;
    private bool _endsAtNextLoad;

    static ClientSession() => EngineResetWatch.Ensure();

    private ClientSession(int number)
    {
        Number = number;
        lock (s_gate)
        {
            _values = new object?[s_slotCount];
        }
    }

    /// <summary>The session the client runs now.</summary>
    public static ClientSession Current => s_current;

    /// <summary>Counts the sessions of the process from 1.</summary>
    public int Number { get; }

    /// <summary>True once a restart or an engine reset dropped this session.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>
    /// Starts the client afresh from <paramref name="sceneName"/>: the scene is loaded in place of the current ones,
    /// and once they are unloaded the current session ends (the nodes it kept across scene loads are destroyed
    /// with it) and a new one, empty but for what is kept through a restart, takes its place before the scene is
    /// built. Every hide and destroy step of the old session's objects thus runs while it is still current, and
    /// nothing of the new scene ever sees it. A scene that cannot be loaded ends the session at once.
    /// </summary>
    public static void Restart(string sceneName)
    {
        s_current._endsAtNextLoad = true;
        if (!Scenes.IsRegistered(sceneName))
        {
            Log.Error($"Scene \"{sceneName}\" is not registered; the session restarts without it.");
            StartNext(handOver: true);
            return;
        }
        Scenes.Load(sceneName);
    }

    /// <summary>The bootstrap's start: a new session with nothing of an earlier one.</summary>
    internal static void Begin() => StartNext(handOver: false);

    /// <summary>
    /// Keeps <paramref name="node"/> (its root) across scene loads as a node of the current session: it goes with the
    /// session at a restart. Client code keeps nodes through here, never on its own.
    /// </summary>
    public static void Keep(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.KeepAcrossSceneLoads();
        var root = node.Root;
        if (!s_current._kept.Contains(root))
        {
            s_current._kept.Add(root);
        }
    }

    internal static int NewSlot(bool keptAtRestart)
    {
        lock (s_gate)
        {
            s_keptAtRestart.Add(keptAtRestart);
            return s_slotCount++;
        }
    }

    /// <summary>The slot's box in this session, made with the value's default when the session has none yet.</summary>
    internal Box<T> BoxOf<T>(int slot, Func<T>? create)
    {
        var values = _values;
        if ((uint)slot < (uint)values.Length && values[slot] is Box<T> box)
        {
            return box;
        }
        return MakeBox(slot, create);
    }

    private Box<T> MakeBox<T>(int slot, Func<T>? create)
    {
        // The default is made outside the lock: it may itself read other slots.
        var made = new Box<T>(create is null ? default! : create());
        lock (s_gate)
        {
            if (_values.Length <= slot)
            {
                Array.Resize(ref _values, Math.Max(slot + 1, s_slotCount));
            }
            if (_values[slot] is Box<T> raced)
            {
                return raced;
            }
            _values[slot] = made;
            return made;
        }
    }

    /// <summary>A restart's single load is about to build its scene: the old session ends here.</summary>
    internal static void OnSceneBuilding(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && s_current._endsAtNextLoad)
        {
            StartNext(handOver: true);
        }
    }

    /// <summary>After an engine reset: a new session; the engine has forgotten every node, so none is destroyed.</summary>
    internal static void StartAfterEngineReset()
    {
        var ended = s_current;
        s_current = new ClientSession(ended.Number + 1);
        ended.End();
    }

    private static void StartNext(bool handOver)
    {
        var ended = s_current;
        // The old session's nodes go while it is current, so their hide and destroy steps reach what they belonged to.
        ended.UnloadKept();
        var next = new ClientSession(ended.Number + 1);
        if (handOver)
        {
            ended.HandOverTo(next);
        }
        s_current = next;
        ended.End();
    }

    private void UnloadKept()
    {
        // A destroy step may keep a new node; it goes too, within a few rounds.
        for (int round = 0; _kept.Count > 0; round++)
        {
            if (round == MaxUnloadRounds)
            {
                Log.Error($"Session {Number}: destroy steps keep making new kept nodes; {_kept.Count} are left to the end of the frame.");
                foreach (var root in _kept)
                {
                    root.SetActive(false);
                    EngineObject.Destroy(root);
                }
                _kept.Clear();
                return;
            }
            var roots = _kept.ToArray();
            _kept.Clear();
            foreach (var root in roots)
            {
                Scenes.UnloadKept(root);
            }
        }
    }

    private void HandOverTo(ClientSession next)
    {
        lock (s_gate)
        {
            Array.Resize(ref next._values, Math.Max(next._values.Length, _values.Length));
            for (int i = 0; i < _values.Length; i++)
            {
                if (s_keptAtRestart[i])
                {
                    next._values[i] = _values[i];
                }
            }
        }
    }

    private void End()
    {
        HasEnded = true;
        _kept.Clear();
        lock (s_gate)
        {
            _values = [];
        }
    }

    /// <summary>One slot's value in one session.</summary>
    internal sealed class Box<T>(T value)
    {
        public T Value = value;
    }
}
