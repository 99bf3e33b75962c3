namespace Cardlume.Core;

/// <summary>
/// The per-scene popup loader: makes popups from the templates under <see cref="PATH"/> by name, once each, and
/// reopens them. One copy lives in every scene that shows popups.
/// </summary>
/// <remarks>Depths, the dimmer rule and the lobby-entry steps are not part of this build yet.</remarks>
public sealed class PopupManager : Component
{
    /// <summary>Built-in resource folder of the popup templates.</summary>
    public const string PATH = "02_template/Popup/";

    private static PopupManager? instance;

    private readonly Dictionary<string, Node> dic = new(StringComparer.Ordinal);

    /// <summary>The copy of the current scene, or none.</summary>
    public static PopupManager? GetInstance() => instance.IsLive() ? instance : null;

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

    /// <summary>Makes or reuses the popup, shows it anew and puts it last among its siblings.</summary>
    /// <exception cref="NullReferenceException">No template of that name exists.</exception>
    public Node Open(string name)
    {
        var popup = Get(name) ?? throw new NullReferenceException($"No popup template \"{PATH}{name}\".");
        popup.SetActive(false);
        popup.SetActive(true);
        popup.SetAsLastSibling();
        return popup;
    }

    protected override void OnWake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
