namespace Cardlume.CardLobby;

/// <summary>
/// A short text drawn in the gold figure style of the result popups (a won amount such as "+1.5K"), centred on
/// the view.
/// </summary>
public sealed class ViewImageFont : Component
{
    public Text? label;

    /// <summary>The text shown.</summary>
    public string str = "";

    public void Init(string text)
    {
        str = text ?? "";
        label ??= GetComponent<Text>() ?? Node.GetComponentInChildren<Text>(true);
        if (label is not null)
        {
            label.Content = str;
        }
    }

    protected override void OnWake()
    {
        label ??= GetComponent<Text>() ?? Node.GetComponentInChildren<Text>(true);
    }
}
