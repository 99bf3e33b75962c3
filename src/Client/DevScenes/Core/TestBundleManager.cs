/*
 * Shows the state of two content bundles on a small panel and lets a developer reset or download
 * each. Waking looks the nodes up; showing hooks the buttons and the bundle manager's two events,
 * then starts a routine that waits for the manager to be ready and has it check both bundles. The
 * panel's marks and bars change only in the event handlers, which use the bundle key to pick the
 * nodes. Hiding undoes each hook made while showing.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The content-bundle manager: the install-time content and one slot machine's pack, each with reset and download
/// buttons, a "complete" mark once installed, and a progress bar while a download runs.
/// </summary>
public sealed class TestBundleManager : Component
{
    public const string SceneName = nameof(TestBundleManager);
    public const string KEY_SLOT = "alvenor";
    public const float BarShort = 100f;

    public Node? game_btn_reset;
    public Node? game_btn_download;
    public Node? game_btn_complete;
    public Node? slot_btn_reset;
    public Node? slot_btn_download;
    public Node? slot_btn_complete;
    public Node? game_bar;
    public Node? slot_bar;

    private readonly Action<string, bool> _installed;
    private readonly Action<string, float> _progress;
    /// <summary>
    /// A click is a fresh lambda made in Bind, so it must be kept with its button: OnHide can only
    /// remove the very delegate that was added.
    /// </summary>
    private readonly List<(Node Button, Action<Node> Click)> _bound = new();

    public TestBundleManager()
    {
        _installed = OnChangeInstalled;
        _progress = OnProgress;
    }

    protected override void OnWake()
    {
        game_btn_reset = Node.Find("game_btn_reset");
        game_btn_download = Node.Find("game_btn_download");
        game_btn_complete = Node.Find("game_btn_complete");
        slot_btn_reset = Node.Find("slot_btn_reset");
        slot_btn_download = Node.Find("slot_btn_download");
        slot_btn_complete = Node.Find("slot_btn_complete");
        game_bar = Node.Find("game_bar");
        slot_bar = Node.Find("slot_bar");
    }

    protected override void OnShow()
    {
        Bind(game_btn_reset, static b => b.GameReset());
        Bind(game_btn_download, static b => b.GameDownload());
        Bind(slot_btn_reset, static b => b.SlotReset(KEY_SLOT));
        Bind(slot_btn_download, static b => b.SlotDownload(KEY_SLOT));
        // The events are hooked before the routine below starts, so a change raised by its checks
        // already finds the handlers in place.
        if (BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnChangeInstalled += _installed;
            bundles.OnProgress += _progress;
        }
        StartRoutine(InitRoutine());
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            // A button that is gone, or has lost its listener, has nothing left to unhook and is
            // passed over.
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= click;
            }
        }
        _bound.Clear();
        if (BundleManager.GetInstance() is { } bundles)
        {
            bundles.OnChangeInstalled -= _installed;
            bundles.OnProgress -= _progress;
        }
    }

    public void OnChangeInstalled(string key, bool installed)
    {
        var (download, complete, bar) = Parts(key);
        if (download is null && complete is null && bar is null)
        {
            return;
        }
        // The download button and the "complete" mark are opposites. The bar is hidden in both
        // cases, so a change of state also ends a progress display.
        download?.SetActive(!installed);
        complete?.SetActive(installed);
        bar?.SetActive(false);
    }

    public void OnProgress(string key, float rate)
    {
        var (_, _, bar) = Parts(key);
        if (bar is not null)
        {
            DisplayProgress(bar, rate);
        }
    }

    /// <summary>The bar's fill ends <see cref="BarShort"/> units short of its right edge at 0 and reaches it at 1; the bar shows.</summary>
    public static void DisplayProgress(Node bar, float rate)
    {
        if (bar.Find("progress") is { } progress)
        {
            var max = progress.Rect.OffsetMax;
            // Only the right edge moves, and the rate is not clamped: 0.25 gives -75, 1 gives 0.
            progress.Rect.OffsetMax = new System.Numerics.Vector2(-BarShort * (1f - rate), max.Y);
        }
        bar.SetActive(true);
    }

    private System.Collections.IEnumerator InitRoutine()
    {
        if (BundleManager.GetInstance() is not { } bundles)
        {
            yield break;
        }
        // The checks must come after initialisation, so the routine waits for Init only when the
        // manager is not ready yet.
        if (!bundles.IsInit())
        {
            yield return bundles.Init();
        }
        bundles.GameCheckInstalled();
        bundles.SlotCheckInstalled(KEY_SLOT);
    }

    private (Node? Download, Node? Complete, Node? Bar) Parts(string key) => key switch
    {
        BundleManager.INSTALL_TIME_CONTENT => (game_btn_download, game_btn_complete, game_bar),
        KEY_SLOT => (slot_btn_download, slot_btn_complete, slot_bar),
        _ => (null, null, null),
    };

    private void Bind(Node? button, Action<BundleManager> act)
    {
        if (button is null)
        {
            return;
        }
        // The manager is looked up at each click, so a click while there is none does nothing.
        Action<Node> click = _ =>
        {
            if (BundleManager.GetInstance() is { } bundles)
            {
                act(bundles);
            }
        };
        EventListenerCanvas.Get(button).onClick += click;
        _bound.Add((button, click));
    }
}
