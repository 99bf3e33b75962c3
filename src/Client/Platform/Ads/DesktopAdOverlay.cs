using System.Globalization;

namespace Cardlume.Platform;

/// <summary>
/// The desktop ad kit's ad on the screen: a full-window overlay above everything with the ad's kind, a countdown
/// and a close button. It ends by itself when its time is up (a rewarded ad then counts as watched) or earlier by
/// its close button (a rewarded ad closed early is not). Its time runs on the unscaled clock, so the game's time
/// scale does not shorten an ad. Main thread; the answer is given once, when the overlay goes.
/// </summary>
public sealed class DesktopAdOverlay : Component
{
    public const string NodeName = "[DesktopAd]";
    public const string CloseName = "btn_close";
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private const int SortingOrder = 960;

    public enum Kind
    {
        Interstitial = 0,
        Rewarded = 1,
    }

    private Action<bool>? _closed;

    private Text? _countdown;
    private float _left;
    private int _shownSeconds = -1;

    private static readonly SessionValue<DesktopAdOverlay?> s_currentSession = new();

    /// <summary>The overlay on the screen, or none.</summary>
    public static DesktopAdOverlay? Current
    {
        get => s_currentSession.Value;

        private set => s_currentSession.Value = value;
    }

    public Kind AdKind { get; private set; }

    /// <summary>Shows the overlay; the answer is true when it ran to its end.</summary>
    public static void Show(Kind kind, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var title = kind == Kind.Rewarded ? "Rewarded advertisement" : "Advertisement";
        var root = Ui.Canvas(NodeName, SortingOrder).Children(
            Ui.Image("backdrop").Stretch().Color(0.07f, 0.09f, 0.16f, 1f),
            Ui.Image("frame", "panel_dark", ImageType.Sliced).Size(900f, 500f).Children(
                Ui.Text("title", title, 40f).Pos(0f, 170f).Size(820f, 60f).NoRaycast(),
                Ui.Text("body", "Cardlume on the desktop shows its own advertisement here.", 26f).Pos(0f, 70f).Size(820f, 90f)
                    .Color(0.82f, 0.85f, 0.93f).NoRaycast(),
                Ui.Text("countdown", "", 30f).Pos(0f, -40f).Size(820f, 50f).Color(1f, 0.86f, 0.4f).NoRaycast()),
            Ui.Button(CloseName, "btn_red", "X", 30f).Anchor(1f, 1f).Pos(-48f, -84f).Size(64f, 64f)).Build();
        var overlay = root.AddComponent<DesktopAdOverlay>();
        overlay.AdKind = kind;
        overlay._closed = closed;
        overlay._left = kind == Kind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        overlay._countdown = root.Find("frame/countdown")?.GetComponent<Text>();
        root.Find(CloseName)!.GetComponent<Button>()!.OnClick.AddListener(() => overlay.End(false));
        Current = overlay;
    }

    protected override void OnFrame()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            End(true);
            return;
        }
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds != _shownSeconds && _countdown is not null)
        {
            _shownSeconds = seconds;
            _countdown.Content = AdKind == Kind.Rewarded
                ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s"
                : "Closes in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    /// <summary>Ends the ad: the overlay goes and the answer is given (watched to its end or not).</summary>
    public void End(bool ranToEnd)
    {
        var closed = _closed;
        if (closed is null)
        {
            return;
        }
        _closed = null;
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
        Destroy(Node);
        closed(ranToEnd);
    }
}
