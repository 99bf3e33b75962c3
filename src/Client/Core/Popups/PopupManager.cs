using System.Text;

namespace Cardlume.Core;

/// <summary>
/// The popups of one scene: made from the templates under <see cref="PATH"/> by name, once each, kept for
/// reuse, and stacked. Each shown popup with a canvas gets a depth above every popup shown before it, and
/// exactly one dimmer is visible, under the topmost popup that has one. One copy lives in every scene that shows
/// popups; a scene change drops the old scene's popups with it.
/// </summary>
public sealed partial class PopupManager : Component
{
    /// <summary>Built-in resource folder of the popup templates.</summary>
    public const string PATH = "02_template/Popup/";

    /// <summary>Template of the full-screen waiting dimmer.</summary>
    public const string POP_DIMMED = "pop_dimmed";

    private static readonly SessionValue<PopupManager?> s_instanceSession = new();

    private static PopupManager? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>Every popup made so far in this scene, by template name.</summary>
    public Dictionary<string, Node> dic = null!;

    /// <summary>The popups now shown, in the order in which they were (re)opened; the last is the top.</summary>
    public List<Node> list = null!;

    /// <summary>The lobby-entry step queue.</summary>
    public readonly FuncManager funcManager = new();

    /// <summary>Reused by the template-name rule.</summary>
    public StringBuilder stringBuilder = null!;

    /// <summary>The copy of the current scene, or none.</summary>
    public static PopupManager? GetInstance() => instance.IsLive() ? instance : null;

    /// <summary>Opens the full-screen waiting dimmer, shown while a web request or a purchase is under way.</summary>
    /// <exception cref="NullReferenceException">The scene has no popup manager.</exception>
    public static void ShowDimmed() => RequireInstance().Open(POP_DIMMED);

    /// <summary>Hides the waiting dimmer if it was made in this scene.</summary>
    public static void HideDimmed() => GetInstance()?.Close(POP_DIMMED);

    /// <summary>The popup of that template name, made under this manager on first use; none when no such template exists.</summary>
    public Node? Get(string name)
    {
        if (dic.TryGetValue(name, out var cached) && cached.IsLive())
        {
            return cached;
        }
        var made = Resources.InstantiateTemplate(PATH + name, Node);
        if (made is null)
        {
            return null;
        }
        dic[name] = made;
        return made;
    }

    /// <summary>
    /// Makes or reuses the popup, hides and shows it again (so that the depth and dimmer rule run even when it
    /// was shown already) and puts it last among its siblings.
    /// </summary>
    /// <exception cref="NullReferenceException">No template of that name exists.</exception>
    public Node Open(string name)
    {
        var popup = Get(name) ?? throw new NullReferenceException($"No popup template \"{PATH}{name}\".");
        popup.SetActive(false);
        popup.SetActive(true);
        popup.SetAsLastSibling();
        return popup;
    }

    /// <summary>Hides the popup of that name if it was made; otherwise nothing.</summary>
    public void Close(string name)
    {
        if (dic.TryGetValue(name, out var popup) && popup.IsLive())
        {
            popup.SetActive(false);
        }
    }

    /// <summary>True when a popup of that name has been made in this scene.</summary>
    public bool IsReady(string name) => dic.TryGetValue(name, out var popup) && popup.IsLive();

    /// <summary>The component <typeparamref name="T"/> of the popup whose template name the class name gives; none without such a template.</summary>
    public T? Get<T>()
        where T : Component => Get(ConverterTemplateName<T>())?.GetComponent<T>();

    /// <summary>Opens the popup whose template name the class name gives and returns its component <typeparamref name="T"/>.</summary>
    /// <exception cref="NullReferenceException">No template of that name exists, or it has no such component.</exception>
    public T Open<T>()
        where T : Component =>
        Open(ConverterTemplateName<T>()).GetComponent<T>()
            ?? throw new NullReferenceException($"The popup \"{ConverterTemplateName<T>()}\" has no {typeof(T).Name}.");

    public void Close<T>()
        where T : Component => Close(ConverterTemplateName<T>());

    public bool IsReady<T>()
        where T : Component => IsReady(ConverterTemplateName<T>());

    /// <summary>The number of popups now shown.</summary>
    public int GetShowPopupCount() => list.Count;

    /// <summary>Does nothing.</summary>
    public void SetPopKick(PopupBase? popup)
    {
    }

    /// <summary>The template name that the class name of <typeparamref name="T"/> gives.</summary>
    public string ConverterTemplateName<T>() => PopupTemplateName.Convert(stringBuilder, typeof(T).Name);

    protected override void OnWake()
    {
        instance = this;
        dic = new Dictionary<string, Node>(StringComparer.Ordinal);
        list = new List<Node>();
        stringBuilder = new StringBuilder();
    }

    protected override void OnShow()
    {
        PopupBase.OnOpen += OnOpenPopup;
        PopupBase.OnClose += OnClosePopup;
    }

    protected override void OnHide()
    {
        PopupBase.OnOpen -= OnOpenPopup;
        PopupBase.OnClose -= OnClosePopup;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static PopupManager RequireInstance() =>
        GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
}
