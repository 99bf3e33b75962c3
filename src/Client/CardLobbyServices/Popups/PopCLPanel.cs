namespace Cardlume.CardLobbyServices;

/// <summary>What the product account panels share: finding their parts, setting texts by key and the middle toast.</summary>
public abstract class PopCLPanel : Component
{
    public Action<PopCardlumeLogin.PopType>? OnPopClose;

    /// <summary>The panel each panel is, for the close it reports.</summary>
    protected abstract PopCardlumeLogin.PopType Panel { get; }

    protected static void Toast(string key) => WebServerManager.NamedScreens.ToastMiddle(key);

    protected Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();

    protected Button? Btn(string path) => Node.Find(path)?.GetComponent<Button>();

    protected BtnDelay? Delayed(string path) => Node.Find(path)?.GetComponent<BtnDelay>();

    protected InputField? Input(string path) => Node.Find(path)?.GetComponent<InputField>();

    protected void Set(string path, string key) => LocalizedLabel.Set(Label(path), key);

    /// <summary>The placeholder of an input field is its child "Label".</summary>
    protected static void Placeholder(InputField? input, string key) =>
        LocalizedLabel.Set(input?.Node.Find("Label")?.GetComponent<Text>(), key);

    protected void ReportClose() => OnPopClose?.Invoke(Panel);
}
