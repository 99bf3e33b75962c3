namespace Cardlume.Platform;

/// <summary>
/// The small account chooser of the desktop identity providers: a canvas over the current screen with three
/// stand-in accounts of the provider and a cancel button. Any button answers once and closes the panel.
/// </summary>
public static class AccountChooserPanel
{
    public const string NodeName = "[AccountChooser]";
    public const string CancelName = "btn_cancel";

    /// <summary>The stand-in account ids offered; the buttons are named after them.</summary>
    public static readonly string[] Accounts = ["account1", "account2", "account3"];

    private const int SortingOrder = 500;
    private static readonly Color Panel = new(0.12f, 0.14f, 0.22f, 0.96f);
    private static readonly Color Pale = new(0.86f, 0.88f, 0.94f);

    /// <summary>Opens the panel for the provider; the answer is the chosen id, or none on cancel.</summary>
    public static void Show(SignInType provider, Action<string?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var rows = new UiNode[Accounts.Length + 2];
        rows[0] = Ui.Text("title", "Sign in with " + provider, 28).Rect(0, 150, 480, 44).Color(Pale).NoRaycast();
        for (int i = 0; i < Accounts.Length; i++)
        {
            rows[i + 1] = Ui.Button(Accounts[i], "btn_light", provider + " " + Accounts[i], 24).Rect(0, 80 - i * 76, 360, 60);
        }
        rows[^1] = Ui.Button(CancelName, "btn_dark", "Cancel", 24).Rect(0, -160, 240, 56);
        var root = Ui.Canvas(NodeName, SortingOrder).Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f),
            Ui.Image("panel").Rect(0, 0, 520, 420).Color(Panel).Children(rows)).Build();

        void Close(string? id)
        {
            Component.Destroy(root);
            answer(id);
        }

        foreach (var id in Accounts)
        {
            root.Find("panel/" + id)!.GetComponent<Button>()!.OnClick.AddListener(() => Close(id));
        }
        root.Find("panel/" + CancelName)!.GetComponent<Button>()!.OnClick.AddListener(() => Close(null));
    }
}
