using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The start's pictures made ahead, on a headless engine with stand-ins for the start screen and the lobby, a picture
/// cache that the test draws into, and a font that notes what it is asked for.
/// </summary>
public sealed class StartPicturesTests : HostTest
{
    private const string Lobby = "SceneLobby";

    /// <summary>Copies as the test makes them by drawing, or as they are made ahead.</summary>
    private sealed class FakeCache : IPictureCache
    {
        public readonly Dictionary<Texture, PictureMaking> Copies = new();
        public readonly List<(Texture Texture, PictureMaking Making)> Ahead = new();
        private readonly HashSet<Texture> _drawn = new();

        /// <summary>Making ahead fails (a native error).</summary>
        public bool Fails;

        public event Action<Texture>? FirstDrawn;

        /// <summary>A draw of the lobby: its copy is made as given unless it has one; its first draw is told.</summary>
        public void Draw(Texture texture, PictureMaking making)
        {
            Copies.TryAdd(texture, making);
            if (_drawn.Add(texture))
            {
                FirstDrawn?.Invoke(texture);
            }
        }

        public PictureMaking? MakingOf(Texture texture) => Copies.TryGetValue(texture, out var making) ? making : null;

        public MadeAhead MakeAhead(Texture texture, PictureMaking making)
        {
            if (Fails)
            {
                throw new InvalidOperationException("no texture");
            }
            if (!Copies.TryAdd(texture, making))
            {
                return MadeAhead.Skipped;
            }
            Ahead.Add((texture, making));
            return MadeAhead.Made;
        }
    }

    private sealed class NotingFont : IFontMetrics
    {
        public readonly List<string> Asked = new();

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            Asked.Add(text.ToString());
            return text.Length * fontSize * 0.5f;
        }

        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    private static readonly PictureMaking Large = new(2, false, 1.5f);
    private static readonly PictureMaking Shrunk = new(1, true, 1.5f);

    private bool _drawnWhole = true;

    public StartPicturesTests()
    {
        // Pictures by name, as the art library draws them: "pic_" names, each with its name written in it.
        Sprites.AddResolver(static name => name.StartsWith("pic_", StringComparison.Ordinal)
            ? Sprite.FromDrawing(name, new VectorDrawing(64, 32).Text(new Rect(0, 0, 64, 32), name == "pic_a" ? "잭팟" : "상점", 12, Color.White))
            : null);
        Scenes.Register(SceneIntro.SceneName, _ => Texts("Intro", ("환영", true), ("로딩 중", false)));
        Scenes.Register(Lobby, _ =>
        {
            var lobby = Texts("Lobby", ("로비 Lobby 7", true), ("숨김", false));
            foreach (var screen in Screens)
            {
                Resources.InstantiateTemplate(screen, lobby);
            }
        });
        RegisterScreens();
    }

    /// <summary>Registers the sub-screens' templates afresh (none built yet), as a new process has them.</summary>
    private void RegisterScreens()
    {
        foreach (var screen in Screens)
        {
            Resources.RegisterTemplate(screen, () =>
            {
                Built.Add(screen);
                return new Node(screen);
            });
        }
    }

    /// <summary>The lobby's sub-screens, templates its build copies.</summary>
    private static readonly string[] Screens = ["screens/shop", "screens/settings", "screens/friends"];

    /// <summary>Each time a sub-screen's template is built.</summary>
    private List<string> Built { get; } = [];

    private static Node Texts(string name, params (string Content, bool Shown)[] texts)
    {
        var root = new Node(name);
        foreach (var (content, shown) in texts)
        {
            var node = new Node("tf");
            node.SetParent(root);
            node.AddComponent<Text>().Content = content;
            node.SetActive(shown);
        }
        return root;
    }

    private string ProfilePath => Path.Combine(Host.DataFolder, "profile", StartPictures.FileName);

    private StartPictures Start(FakeCache cache, NotingFont font)
    {
        var start = new StartPictures(cache, font, ProfilePath, () => Host.Clock.RealtimeSeconds, () => _drawnWhole);
        start.Start();
        return start;
    }

    /// <summary>A start that goes through the start screen to the lobby, which draws the pictures given in its first frame.</summary>
    private void RunToLobby(FakeCache cache, params (string Name, PictureMaking Making)[] drawn)
    {
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(3);
        Host.LoadScene(Lobby);
        foreach (var (name, making) in drawn)
        {
            cache.Draw(Sprites.Get(name).Texture, making);
        }
        Host.Step(StartPictures.RecordedFrames + 1);
    }

    [Fact]
    public void The_next_start_makes_ahead_the_very_pictures_the_lobby_drew_first_as_it_made_them_in_that_order()
    {
        var first = new FakeCache();
        Start(first, new NotingFont());
        var adHoc = new Texture("pic_made_by_hand", new VectorDrawing(8, 8));
        RunToLobby(first, ("pic_b", Shrunk), ("pic_a", Large));
        first.Draw(adHoc, Shrunk);
        Host.Step();
        Assert.True(File.Exists(ProfilePath));

        // The next start: nothing is made before the splash has had its time and is drawn whole, nor while the
        // transit scene loads the start screen.
        var next = new FakeCache();
        var font = new NotingFont();
        var start = Start(next, font);
        _drawnWhole = false;
        Host.StepSeconds(StartPictures.DelaySeconds * 2);
        Assert.Empty(next.Ahead);
        _drawnWhole = true;
        SceneLoadManager.IsLoading = true;
        Host.Step(2);
        Assert.Empty(next.Ahead);
        SceneLoadManager.IsLoading = false;
        Host.Step(2);

        // The lobby looks its pictures up by name: what it gets is what was made, made as it was made, in its order.
        Assert.Equal([(Sprites.Get("pic_b").Texture, Shrunk), (Sprites.Get("pic_a").Texture, Large)], next.Ahead);
        Assert.DoesNotContain(next.Ahead, made => made.Texture == adHoc);
        Assert.Equal(2, start.Made);
        // The lobby's characters, of its shown and its hidden texts (its build asks for both), and those of its
        // pictures, asked of the font at once; plain ASCII not.
        var asked = Assert.Single(font.Asked);
        Assert.Equal("로비숨김상점잭팟", asked);
    }

    [Fact]
    public void A_start_whose_lobby_draws_pictures_made_ahead_writes_them_down_again_and_drops_those_it_no_longer_draws()
    {
        var first = new FakeCache();
        Start(first, new NotingFont());
        RunToLobby(first, ("pic_a", Large), ("pic_b", Shrunk));

        // This start makes both ahead; its lobby draws only "pic_b" (first drawn now, though made ahead) and a new one.
        var cache = new FakeCache();
        Start(cache, new NotingFont());
        Host.StepSeconds(StartPictures.DelaySeconds * 2);
        Assert.Equal(2, cache.Ahead.Count);
        Host.LoadScene(SceneIntro.SceneName);
        Host.Step(3);
        Host.LoadScene(Lobby);
        cache.Draw(Sprites.Get("pic_b").Texture, Shrunk);
        cache.Draw(Sprites.Get("pic_c").Texture, Large);
        Host.Step(StartPictures.RecordedFrames + 1);

        var profile = StartPictureProfile.Parse(File.ReadAllText(ProfilePath));
        Assert.Equal([("pic_b", Shrunk), ("pic_c", Large)], profile.Pictures);
    }

    [Fact]
    public void Once_the_lobby_is_ready_its_templates_are_built_while_the_welcome_lasts_and_its_build_only_copies_them()
    {
        var first = new FakeCache();
        Start(first, new NotingFont());
        RunToLobby(first);
        Assert.Equal(Screens, Built);
        Assert.Equal(Screens, StartPictureProfile.Parse(File.ReadAllText(ProfilePath)).Templates);

        // The next start, with no template built yet: nothing is built before the lobby is ready.
        RegisterScreens();
        Built.Clear();
        var cache = new FakeCache();
        Start(cache, new NotingFont());
        var welcome = StartWaits.Begin();
        Host.Step(3);
        Assert.Empty(Built);
        StartPictures.LobbyReady();
        Host.Step(3);
        Assert.Equal(Screens, Built);
        welcome.End();
        RunToLobby(cache);

        Assert.Equal(Screens, Built);
        Assert.Equal(Screens, StartPictureProfile.Parse(File.ReadAllText(ProfilePath)).Templates);
    }

    [Fact]
    public void Templates_not_built_by_the_welcomes_end_are_left_to_the_lobbys_build()
    {
        var first = new FakeCache();
        Start(first, new NotingFont());
        RunToLobby(first);
        RegisterScreens();
        Built.Clear();

        Start(new FakeCache(), new NotingFont());
        // The lobby is ready only as the welcome ends (its data came late).
        StartPictures.LobbyReady();
        Host.Step(3);

        Assert.Empty(Built);
    }

    [Fact]
    public void Making_ahead_that_fails_is_said_once_and_leaves_the_pictures_to_their_first_draws()
    {
        var first = new FakeCache();
        Start(first, new NotingFont());
        RunToLobby(first, ("pic_a", Large), ("pic_b", Shrunk));

        var failing = new FakeCache { Fails = true };
        Start(failing, new NotingFont());
        Host.StepSeconds(StartPictures.DelaySeconds * 2 + 0.5);

        Assert.Single(Host.Errors);
        Assert.Empty(failing.Ahead);
    }

    [Fact]
    public void The_start_screen_asks_the_font_for_all_its_texts_characters_shown_or_hidden_as_it_loads()
    {
        var font = new NotingFont();
        Start(new FakeCache(), font);

        Host.LoadScene(SceneIntro.SceneName);

        Assert.Equal(["환영로딩중"], font.Asked);
    }

    public static TheoryData<string, string, string[]> Profiles => new()
    {
        { "chars\t잭팟\npicture\t2\t1\t1.5\tpic_a\n", "잭팟", ["pic_a"] },
        // Lines of another version, out-of-range values, a missing name: passed over.
        { "picture\t3\t0\t1\tpic_x\npicture\t1\t2\t1\tpic_y\npicture\t1\t0\tNaN\tpic_z\npicture\t1\t0\t-1\tpic_w\npicture\t1\t0\t1\t\nicon\tpic_v\npicture\t1\t0\t1\tpic_ok\r\n", "", ["pic_ok"] },
        { "", "", [] },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void A_profile_reads_its_lines_and_passes_over_those_it_cannot(string text, string characters, string[] names)
    {
        var profile = StartPictureProfile.Parse(text);

        Assert.Equal(characters, profile.Characters);
        Assert.Equal(names, profile.Pictures.Select(p => p.Name));
        Assert.Equal(profile.Pictures, StartPictureProfile.Parse(profile.Format()).Pictures);
    }
}
