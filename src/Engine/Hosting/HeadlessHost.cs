namespace Cardlume.Engine;

/// <summary>
/// Runs the engine without a window on a fake clock that moves a fixed step per frame. Starting
/// a host resets the whole engine; disposing it deletes its temporary folders.
/// <code>
/// using var host = HeadlessHost.Start();
/// Scenes.Register("SceneLobby", scene => new Node("Lobby").AddComponent&lt;Lobby&gt;());
/// host.LoadScene("SceneLobby");
/// host.Step(frames: 10);
/// var button = host.Get("Lobby/CC/login/btn_test");
/// </code>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<FrameSystem> _systems = new();
    private readonly List<string> _ownedFolders = new();
    private bool _disposed;

    private HeadlessHost(HeadlessHostOptions options)
    {
        FrameDelta = options.FrameDelta;
        Clock = new ManualClock(options.StartUtc, options.LocalOffset);
        LogSink = new CapturingLogSink();
    }

    /// <summary>The fake clock; move the wall clock with its setters.</summary>
    public ManualClock Clock { get; }

    public double FrameDelta { get; }

    public CapturingLogSink LogSink { get; }

    public IReadOnlyList<LogEntry> Logs => LogSink.Entries;

    public List<LogEntry> Errors => LogSink.Of(LogLevel.Error);

    public List<LogEntry> Warnings => LogSink.Of(LogLevel.Warning);

    public string DataFolder => Device.DataFolder;

    public string CacheFolder => Device.CacheFolder;

    /// <summary>Resets the engine and installs the fake clock, temporary folders and a capturing log.</summary>
    public static HeadlessHost Start(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        if (options.FrameDelta <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The frame delta must be positive.");
        }
        var host = new HeadlessHost(options);
        EngineRuntime.Reset();
        Engine.Clock.Source = host.Clock;
        Log.Sink = options.EchoLog ? new EchoSink(host.LogSink) : host.LogSink;
        var root = Path.Combine(Path.GetTempPath(), "cardlume-host-" + Guid.NewGuid().ToString("N"));
        host._ownedFolders.Add(root);
        Device.DataFolder = options.DataFolder ?? Path.Combine(root, "data");
        Device.CacheFolder = Path.Combine(root, "cache");
        return host;
    }

    /// <summary>Runs frames, moving the fake clock one step before each.</summary>
    public void Step(int frames = 1)
    {
        ThrowIfDisposed();
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameDelta);
            FrameLoop.RunFrame();
        }
    }

    /// <summary>Runs as many whole frames as it takes for at least this much real time to pass.</summary>
    public void StepSeconds(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        // The small allowance keeps 0.5 s at 60 frames per second at 30 frames, not 31.
        Step((int)Math.Ceiling(seconds / FrameDelta - 1e-6));
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Loads a registered scene and runs frames until it is loaded and its components have
    /// started; returns the scene.
    /// </summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = Scenes.LoadAsync(name, mode);
        if (!StepUntil(() => operation.IsDone, 10) || operation.Scene is null)
        {
            throw new InvalidOperationException($"Scene \"{name}\" did not load: {operation.Error}");
        }
        Step();
        return operation.Scene;
    }

    /// <summary>The node at an absolute path (first name: a scene root), inactive ones included, or null.</summary>
    public Node? Find(string path) => Scenes.FindNode(path, includeInactive: true);

    /// <summary>Like <see cref="Find"/>, but a missing node fails with the path in the message.</summary>
    public Node Get(string path) =>
        Find(path) ?? throw new InvalidOperationException($"No node at \"{path}\".");

    /// <summary>The first component of type T in the loaded scenes (active nodes), or null.</summary>
    public T? FindComponent<T>()
        where T : class => Scenes.FindFirst<T>();

    /// <summary>Plugs an action into a frame phase for the life of this host.</summary>
    public FrameSystem OnPhase(FramePhase phase, Action action, int order = 0)
    {
        var system = FrameLoop.Register(phase, action, order);
        _systems.Add(system);
        return system;
    }

    /// <summary>Runs the quit step as the window host does when the program ends.</summary>
    public void Quit() => Application.RunQuit();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var system in _systems)
        {
            FrameLoop.Unregister(system);
        }
        EngineRuntime.Reset();
        Engine.Clock.Source = new SystemClock();
        Log.Sink = new StderrLogSink();
        foreach (var folder in _ownedFolders)
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
            catch (IOException)
            {
                // A file still open elsewhere; the temporary folder is left for the system to clean.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private sealed class EchoSink(ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            inner.Write(level, message);
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
