using System.Globalization;
using System.Text;

namespace Cardlume.Core;

/// <summary>
/// Makes ahead, while the splash and the welcome show, the pictures and the characters that the screen the start
/// leads to (the lobby, or a card table) showed or held in its first frames the last time: so that screen's first frame
/// finds its pictures made and its characters in the font, instead of making them all in that frame. Each run
/// writes down what that screen drew first, for the next (<see cref="FileName"/> in the data folder's profile
/// folder). The pictures are named sprites, looked up as the screen looks them up, so the copy made ahead is the
/// copy the screen draws; they are made a few a frame (<see cref="FrameBudgetSeconds"/>), in the order the screen
/// first drew them, from <see cref="DelaySeconds"/> after the splash shows and once it is drawn whole (its own
/// picture and texts are in), and not while a scene loads through the transit scene (its frames are the start's
/// own wait). The start screen's texts, shown or not yet, are asked of the font as it loads, so
/// that those it shows at its end (the loading line, the sign-in panel) need no rebuild of the font then. The
/// templates that screen's build built the last time (the lobby's sub-screens) are built ahead once the start has
/// everything the lobby needs (<see cref="LobbyReady"/>), a few a frame while the welcome lasts, so the lobby's build
/// only copies them.
/// </summary>
public sealed class StartPictures
{
    public const string FileName = "start-pictures.txt";

    /// <summary>The frames after the screen's load whose first-drawn pictures are written down.</summary>
    public const int RecordedFrames = 30;

    /// <summary>The time a frame spends making pictures ahead, at most (past the first it makes).</summary>
    public const double FrameBudgetSeconds = 0.006;

    /// <summary>The time after the splash shows before anything is made ahead.</summary>
    public const double DelaySeconds = 0.1;

    /// <summary>The font size the characters are asked for at (the font loads each character once, for every size).</summary>
    private const float CharacterSize = 24f;

    private static readonly SessionValue<bool> s_begun = new();
    private static readonly SessionValue<StartPictures?> s_current = new();

    private readonly IPictureCache _cache;
    private readonly IFontMetrics _font;
    private readonly string _path;
    private readonly Func<double> _clock;
    private readonly Func<bool> _drawnWhole;
    private readonly PictureWarmUp _warmUp;
    private StartPictureProfile? _profile;
    private double _startAt;
    private bool _queued;
    private FrameSystem? _warming;
    private FrameSystem? _recording;
    private bool _introLoaded;
    private int _recordedFrames;
    private readonly List<Texture> _drawn = [];
    private readonly HashSet<Texture> _seen = [];
    private readonly Action<Scene, LoadSceneMode> _onSceneLoaded;
    private readonly Action<Scene, LoadSceneMode> _onSceneBuilding;
    private readonly Action<Texture> _onFirstDrawn;
    private readonly Action<string> _onTemplateBuilt;
    private readonly List<string> _templatesBuilt = [];
    private readonly List<string> _templatesAhead = [];
    private Scene? _arriving;
    private int _nextTemplate;
    private FrameSystem? _building;

    /// <param name="cache">Where the pictures are made.</param>
    /// <param name="font">Asked for the characters.</param>
    /// <param name="path">The profile file.</param>
    /// <param name="clock">Seconds, from any start.</param>
    /// <param name="drawnWhole">True when the last frame drew everything it showed (no picture or character still to come).</param>
    public StartPictures(IPictureCache cache, IFontMetrics font, string path, Func<double> clock, Func<bool> drawnWhole)
    {
        _drawnWhole = drawnWhole ?? throw new ArgumentNullException(nameof(drawnWhole));
        _cache = cache ?? throw new ArgumentNullException(nameof(cache));
        _font = font ?? throw new ArgumentNullException(nameof(font));
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _warmUp = new PictureWarmUp(cache, clock, FrameBudgetSeconds);
        _onSceneLoaded = OnSceneLoaded;
        _onSceneBuilding = OnSceneBuilding;
        _onFirstDrawn = OnFirstDrawn;
        _onTemplateBuilt = _templatesBuilt.Add;
    }

    /// <summary>The profile in the data folder.</summary>
    public static string DefaultPath => Path.Combine(Device.DataFolder, "profile", FileName);

    /// <summary>Pictures made ahead so far.</summary>
    public int Made => _warmUp.Made;

    /// <summary>Starts it once per session with the window's picture cache; nothing without one (headless).</summary>
    public static void Begin()
    {
        if (s_begun.Value || Graphics.Pictures is not { } cache)
        {
            return;
        }
        s_begun.Value = true;
        new StartPictures(cache, Graphics.FontMetrics, DefaultPath, static () => Clock.Source.RealtimeSeconds,
            static () => Graphics.Renderer is not IPictureKeeper keeper || keeper.PictureComplete).Start();
    }

    /// <summary>
    /// The start has the lobby's data and waits only for the welcome's end: the templates the lobby's build built the
    /// last time are built now, a few a frame (<see cref="FrameBudgetSeconds"/>, at least one), until the welcome ends.
    /// </summary>
    public static void LobbyReady() => s_current.Value?.BuildTemplatesAhead();

    /// <summary>Builds the profile's templates ahead, as <see cref="LobbyReady"/> says.</summary>
    public void BuildTemplatesAhead()
    {
        if (_building is not null || _profile is not { Templates.Count: > 0 })
        {
            return;
        }
        _building = FrameLoop.Register(FramePhase.Frame, BuildTemplates);
    }

    private void BuildTemplates()
    {
        var templates = _profile!.Templates;
        double start = _clock();
        int built = 0;
        // Once the welcome is over the lobby's build builds what is left itself.
        while (StartWaits.Running && _nextTemplate < templates.Count && (built == 0 || _clock() - start < FrameBudgetSeconds))
        {
            var path = templates[_nextTemplate++];
            // Built now, it is not built again by the screen's build: it is written down again as built for it.
            if (Resources.LoadTemplate(path) is not null)
            {
                _templatesAhead.Add(path);
            }
            built++;
        }
        if (!StartWaits.Running || _nextTemplate >= templates.Count)
        {
            FrameLoop.Unregister(_building);
        }
    }

    /// <summary>Reads the last run's profile and starts making it ahead; writes this run's once the start's screen has drawn.</summary>
    public void Start()
    {
        s_current.Value = this;
        _profile = Read(_path);
        _startAt = _clock() + DelaySeconds;
        if (_profile is { IsEmpty: false })
        {
            _warming = FrameLoop.Register(FramePhase.Frame, Warm);
        }
        Scenes.SceneLoaded += _onSceneLoaded;
        Scenes.SceneBuilding += _onSceneBuilding;
    }

    private void Warm()
    {
        if ((!_queued && (_clock() < _startAt || !_drawnWhole())) || SceneLoadManager.IsLoading)
        {
            return;
        }
        try
        {
            if (!_queued)
            {
                _queued = true;
                Queue(_profile!);
            }
            _warmUp.Step();
        }
        catch (Exception e)
        {
            // What is not made ahead is made by its first draw, as without a profile.
            Log.Exception(e, "The start's pictures made ahead");
            FrameLoop.Unregister(_warming);
            _warming = null;
            return;
        }
        if (_warmUp.Pending == 0)
        {
            FrameLoop.Unregister(_warming);
            _warming = null;
        }
    }

    /// <summary>Asks the font for every character at once (one rebuild of its atlas), and queues the pictures by name.</summary>
    private void Queue(StartPictureProfile profile)
    {
        var characters = new StringBuilder(profile.Characters);
        foreach (var (name, making) in profile.Pictures)
        {
            // Looked up as the screen looks it up: the registry keeps the sprite, so the screen gets this one.
            if (!Sprites.TryGet(name, out var sprite) || sprite.IsPlaceholder || sprite.Texture.Name != name)
            {
                continue;
            }
            _warmUp.Add(sprite.Texture, making);
            if (sprite.Texture.Drawing is { } drawing)
            {
                foreach (var shape in drawing.Shapes)
                {
                    if (shape.Kind == VectorShapeKind.Text && !string.IsNullOrEmpty(shape.Text))
                    {
                        characters.Append(shape.Text);
                    }
                }
            }
        }
        AskCharacters(characters.ToString());
    }

    private void AskCharacters(string characters)
    {
        if (characters.Length > 0)
        {
            _font.MeasureWidth(characters, CharacterSize, bold: false);
        }
    }

    /// <summary>The first scene loaded after the start screen is the one the start leads to: the templates its build builds are written down.</summary>
    private void OnSceneBuilding(Scene scene, LoadSceneMode mode)
    {
        if (!_introLoaded || scene.Name is SceneLoadManager.SCENE_EMPTY or SceneGrade.SceneName or SceneIntro.SceneName)
        {
            return;
        }
        Scenes.SceneBuilding -= _onSceneBuilding;
        _arriving = scene;
        Resources.TemplateBuilt += _onTemplateBuilt;
    }

    /// <summary>Once the start's screen is built, its first frames are written down.</summary>
    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == SceneIntro.SceneName)
        {
            _introLoaded = true;
            AskCharacters(Characters([scene], includeHidden: true));
            return;
        }
        if (_arriving is null || !ReferenceEquals(scene, _arriving))
        {
            return;
        }
        Scenes.SceneLoaded -= _onSceneLoaded;
        Resources.TemplateBuilt -= _onTemplateBuilt;
        _cache.FirstDrawn += _onFirstDrawn;
        _recording = FrameLoop.Register(FramePhase.EndOfFrame, CountRecordedFrame);
    }

    private void OnFirstDrawn(Texture texture)
    {
        if (_seen.Add(texture))
        {
            _drawn.Add(texture);
        }
    }

    private void CountRecordedFrame()
    {
        if (++_recordedFrames < RecordedFrames)
        {
            return;
        }
        _cache.FirstDrawn -= _onFirstDrawn;
        FrameLoop.Unregister(_recording);
        _recording = null;
        Write(_path, Record());
    }

    /// <summary>The pictures first drawn that the sprite registry holds by their name, as made now, and the characters of the screen's texts, shown or hidden.</summary>
    private StartPictureProfile Record()
    {
        var pictures = new List<(string, PictureMaking)>();
        foreach (var texture in _drawn)
        {
            if (!texture.IsDisposed && Sprites.Holds(texture) && _cache.MakingOf(texture) is { } making)
            {
                pictures.Add((texture.Name, making));
            }
        }
        var scenes = new List<Scene> { Scenes.KeptScene };
        for (int i = 0; i < Scenes.LoadedCount; i++)
        {
            scenes.Add(Scenes.GetLoadedScene(i));
        }
        var templates = new List<string>(_templatesAhead);
        foreach (var path in _templatesBuilt)
        {
            if (!templates.Contains(path))
            {
                templates.Add(path);
            }
        }
        // Hidden texts too: a text asks the font for its characters as its content is set, shown or not, so the
        // screen's build asks for them all in its first frame unless they are in the font by then.
        return new StartPictureProfile(Characters(scenes, includeHidden: true), pictures, templates);
    }

    /// <summary>Every character beyond plain ASCII (which the font always has) of the scenes' texts, once each.</summary>
    private static string Characters(IEnumerable<Scene> scenes, bool includeHidden)
    {
        var texts = new List<Text>();
        var roots = new List<Node>();
        foreach (var scene in scenes)
        {
            scene.GetRootNodes(roots);
        }
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(includeHidden, texts);
        }
        var seen = new HashSet<Rune>();
        var characters = new StringBuilder();
        foreach (var text in texts)
        {
            foreach (var rune in text.Content.EnumerateRunes())
            {
                if (rune.Value > 126 && seen.Add(rune))
                {
                    characters.Append(rune.ToString());
                }
            }
        }
        return characters.ToString();
    }

    private static StartPictureProfile? Read(string path)
    {
        try
        {
            return File.Exists(path) ? StartPictureProfile.Parse(File.ReadAllText(path, Encoding.UTF8)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("The start's pictures are not made ahead: " + e.Message);
            return null;
        }
    }

    private static void Write(string path, StartPictureProfile profile)
    {
        try
        {
            PrivateFiles.EnsureFolder(Path.GetDirectoryName(path)!);
            PrivateFiles.WriteAtomically(path, Encoding.UTF8.GetBytes(profile.Format()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("The start's pictures are not kept for the next start: " + e.Message);
        }
    }
}

/// <summary>
/// What the start's screen showed first: the characters of its texts, its pictures by sprite name, each with how its
/// copy was made, in the order they were first drawn, and the templates its build built. One line each: "chars", a
/// tab, the characters; "picture", the kept scale, 1 or 0 for the mipmaps, the window pixels per canvas unit and the
/// name; "template" and the path; tab-separated.
/// </summary>
public sealed record StartPictureProfile(string Characters, IReadOnlyList<(string Name, PictureMaking Making)> Pictures, IReadOnlyList<string> Templates)
{
    private const string CharsTag = "chars";
    private const string PictureTag = "picture";
    private const string TemplateTag = "template";

    public bool IsEmpty => Characters.Length == 0 && Pictures.Count == 0 && Templates.Count == 0;

    public string Format()
    {
        var text = new StringBuilder();
        text.Append(CharsTag).Append('\t').Append(Characters.Replace('\n', ' ').Replace('\r', ' ')).Append('\n');
        foreach (var (name, making) in Pictures)
        {
            text.Append(CultureInfo.InvariantCulture, $"{PictureTag}\t{making.KeptScale}\t{(making.Mipmaps ? 1 : 0)}\t{making.PixelsPerUnit:R}\t{name}\n");
        }
        foreach (var path in Templates)
        {
            text.Append(TemplateTag).Append('\t').Append(path).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The profile of the text; a line it cannot read is passed over (a profile from another version).</summary>
    public static StartPictureProfile Parse(string text)
    {
        string characters = "";
        var pictures = new List<(string, PictureMaking)>();
        var templates = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var parts = line.TrimEnd('\r').Split('\t', 5);
            if (parts is [CharsTag, var chars])
            {
                characters = chars;
            }
            else if (parts is [PictureTag, var kept, var mipmaps, var scale, var name]
                && int.TryParse(kept, NumberStyles.None, CultureInfo.InvariantCulture, out int keptScale) && keptScale is 1 or 2
                && mipmaps is "0" or "1"
                && float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out float pixelsPerUnit) && pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit)
                && name.Length > 0)
            {
                pictures.Add((name, new PictureMaking(keptScale, mipmaps == "1", pixelsPerUnit)));
            }
            else if (parts is [TemplateTag, var path] && path.Length > 0)
            {
                templates.Add(path);
            }
        }
        return new StartPictureProfile(characters, pictures, templates);
    }
}
