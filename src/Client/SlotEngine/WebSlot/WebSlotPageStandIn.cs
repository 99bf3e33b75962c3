namespace Cardlume.SlotEngine;

/// <summary>
/// The desktop's web view for web-hosted slot pages: there is no browser, so the page is played by whoever drives
/// this stand-in (a developer tool or a test). <see cref="Navigate"/> is the page sending a message through the
/// in-app scheme; <see cref="Evaluated"/> holds every statement the client evaluated in the page.
/// </summary>
public sealed class WebSlotPageStandIn : IWebSlotView
{
    public const string InAppScheme = "cardlumeslot";

    public string Scheme => InAppScheme;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            AlphaChanged?.Invoke(value);
        }
    }

    private float _alpha = 1f;

    public string? Url { get; private set; }

    public bool Shown { get; private set; }

    public bool Destroyed { get; private set; }

    public (float X, float Y, float Width, float Height) Frame { get; private set; }

    public List<string> Evaluated { get; } = new();

    public event Action<string, IReadOnlyDictionary<string, string>>? OnMessageReceived;

    public event Action? OnPageFinished;

    public event Action<int, string>? OnPageErrorReceived;

    public Func<bool>? OnShouldClose { get; set; }

    /// <summary>For a page drawn on the desktop: the address loaded, each statement evaluated, the alpha, the end.</summary>
    public event Action<string>? Loaded;

    public event Action<string>? StatementEvaluated;

    public event Action<float>? AlphaChanged;

    public event Action? DestroyedView;

    public void Load(string url)
    {
        Url = url;
        Loaded?.Invoke(url);
    }

    public void Show() => Shown = true;

    public void SetFrame(float x, float y, float width, float height) => Frame = (x, y, width, height);

    public void EvaluateJavaScript(string statement)
    {
        if (!Destroyed)
        {
            Evaluated.Add(statement);
            StatementEvaluated?.Invoke(statement);
        }
    }

    public void Destroy()
    {
        if (Destroyed)
        {
            return;
        }
        Destroyed = true;
        DestroyedView?.Invoke();
    }

    /// <summary>The page navigates to an address of the in-app scheme ("cardlumeslot://spin?data=..."); other addresses are ordinary navigation.</summary>
    public void Navigate(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        string prefix = InAppScheme + "://";
        if (Destroyed || !address.StartsWith(prefix, StringComparison.Ordinal))
        {
            return;
        }
        string rest = address[prefix.Length..];
        int query = rest.IndexOf('?', StringComparison.Ordinal);
        string path = query < 0 ? rest : rest[..query];
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        if (query >= 0)
        {
            foreach (string pair in rest[(query + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = pair.IndexOf('=', StringComparison.Ordinal);
                string key = Uri.UnescapeDataString(eq < 0 ? pair : pair[..eq]);
                args[key] = eq < 0 ? "" : Uri.UnescapeDataString(pair[(eq + 1)..]);
            }
        }
        OnMessageReceived?.Invoke(path, args);
    }

    public void FinishLoading() => OnPageFinished?.Invoke();

    public void FailLoading(int code, string message) => OnPageErrorReceived?.Invoke(code, message);

    /// <summary>The platform asks to close the view; true when it closed.</summary>
    public bool RequestClose()
    {
        if (OnShouldClose?.Invoke() == false)
        {
            return false;
        }
        Destroy();
        return true;
    }

    /// <summary>A payload as the page puts it into an address.</summary>
    public static string Encode(string text) => Uri.EscapeDataString(text ?? "");
}
