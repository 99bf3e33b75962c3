namespace Cardlume.Platform;

/// <summary>
/// A local notification shown in the window while the program runs: a small card at the top right with the
/// notification's title and text, gone after <see cref="Seconds"/> of real time or at a tap.
/// </summary>
public sealed class NotificationToast : Component
{
    public const string NodeName = "[NotificationToast]";
    public const float Seconds = 5f;

    private const int SortingOrder = 940;

    private static readonly SessionValue<List<NotificationToast>> s_shownSession = new(static () => []);

    private static List<NotificationToast> s_shown => s_shownSession.Value;

    private float _left = Seconds;

    /// <summary>The toasts on the screen, oldest first.</summary>
    public static IReadOnlyList<NotificationToast> Shown => s_shown;

    public LocalNotification? Notification { get; private set; }

    public static NotificationToast Show(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var offset = -24f - s_shown.Count * 112f;
        var root = Ui.Canvas(NodeName, SortingOrder).Children(
            Ui.Button("card", "panel_dark").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-24f, offset).Size(460f, 100f).Children(
                Ui.Image("mark").Anchor(0f, 0.5f).Pos(20f, 0f).Size(12f, 72f).Color(notification.Color).NoRaycast(),
                Ui.Text("title", notification.Title, 24f, TextAnchor.UpperLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(44f, -12f).Size(400f, 32f).NoRaycast(),
                Ui.Text("text", notification.Text, 20f, TextAnchor.UpperLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(44f, -46f).Size(400f, 48f)
                    .Color(0.82f, 0.85f, 0.93f).NoRaycast())).Build();
        root.KeepAcrossSceneLoads();
        var toast = root.AddComponent<NotificationToast>();
        toast.Notification = notification;
        root.Find("card")!.GetComponent<Button>()!.OnClick.AddListener(toast.Close);
        s_shown.Add(toast);
        return toast;
    }

    public void Close()
    {
        if (s_shown.Remove(this))
        {
            Destroy(Node);
        }
    }

    protected override void OnFrame()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            Close();
        }
    }

    protected override void OnDestroy() => s_shown.Remove(this);
}
