namespace Cardlume.SlotEngine;

/// <summary>
/// The embedded web view as the web slot bridge uses it: load an address, show it, frame and fade it, evaluate a
/// statement in the page, destroy it; it reports a navigation to its in-app scheme as a message (path and query
/// arguments), the page's end of loading, a load error, and asks whether it may close.
/// </summary>
public interface IWebSlotView
{
    /// <summary>The in-app scheme whose navigations become messages.</summary>
    string Scheme { get; }

    float Alpha { get; set; }

    event Action<string, IReadOnlyDictionary<string, string>>? OnMessageReceived;

    event Action? OnPageFinished;

    event Action<int, string>? OnPageErrorReceived;

    /// <summary>Asked before the view closes itself (a platform back button); false keeps it open.</summary>
    Func<bool>? OnShouldClose { get; set; }

    void Load(string url);

    void Show();

    void SetFrame(float x, float y, float width, float height);

    void EvaluateJavaScript(string statement);

    void Destroy();
}
