using System.Collections;
using System.Text;

namespace Cardlume.Core;

/// <summary>
/// The process-wide scene popup layer: a root, kept across scene loads, under which the full-screen loading
/// popup is made so that it survives scene changes. The root's template loads when the instance is created;
/// the root stays hidden except while a loading popup is held.
/// </summary>
public sealed class ScenePopupManager : cSingletonObject<ScenePopupManager>
{
    /// <summary>Built-in resource folder of the popup templates.</summary>
    public const string PATH = "02_template/Popup/";

    /// <summary>Resource path of the root template.</summary>
    public const string SCENE_POPUP_ROOTLEGACY = "02_template/ScenePopupRootLegacy";

    /// <summary>Object name given to the root instance.</summary>
    public const string LEGACY_SCENE_ROOT = "[LEGACY_SCENE_ROOT]";

    /// <summary>The root under which scene popups are made; none until its template has loaded.</summary>
    public Node? _popTransform;

    /// <summary>Popups made under the root, by template name; made with the root.</summary>
    public Dictionary<string, Node>? _dicPopupGos;

    /// <summary>The loading popup now held, or none.</summary>
    public Node? _popInGameLoading;

    /// <summary>Reused by the template-name rule.</summary>
    public readonly StringBuilder stringBuilder = new();

    /// <summary>The popup of that template name, made under the root on first use; none when no such template exists.</summary>
    /// <exception cref="InvalidOperationException">The root has not loaded yet.</exception>
    public Node? Get(string name)
    {
        if (_popTransform is null || _dicPopupGos is null)
        {
            throw new InvalidOperationException("The scene popup root has not loaded yet.");
        }
        if (_dicPopupGos.TryGetValue(name, out var cached) && cached.IsLive())
        {
            return cached;
        }
        var made = Resources.InstantiateTemplate(PATH + name, _popTransform);
        if (made is null)
        {
            return null;
        }
        _dicPopupGos[name] = made;
        return made;
    }

    /// <summary>
    /// Once the root exists, holds the popup whose template name the class name of <typeparamref name="T"/>
    /// gives as the loading popup, shows the root and the popup, and hands the popup's component to
    /// <paramref name="onComplete"/>.
    /// </summary>
    public void OpenScenePopup<T>(Action<T?> onComplete)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        StartRoutine(OpenWhenReady(onComplete));
    }

    /// <summary>Shows the root and the held loading popup, when one is held.</summary>
    public void ActiveGameLoading()
    {
        if (!_popInGameLoading.IsLive())
        {
            return;
        }
        OnOffRoot(true);
        _popInGameLoading.SetActive(true);
    }

    /// <summary>
    /// Ends the loading popup: with one held, its closing fade plays (when it has one) and, after
    /// <paramref name="onEnd"/>, the popup is hidden and forgotten and the root hidden; with none held the
    /// root is hidden and <paramref name="onEnd"/> runs at once.
    /// </summary>
    public void DeActieveGameLoading(Action? onEnd)
    {
        var held = _popInGameLoading;
        if (!held.IsLive())
        {
            _popInGameLoading = null;
            OnOffRoot(false);
            onEnd?.Invoke();
            return;
        }
        void Finish()
        {
            onEnd?.Invoke();
            if (held.IsLive())
            {
                held.SetActive(false);
            }
            if (ReferenceEquals(_popInGameLoading, held))
            {
                _popInGameLoading = null;
            }
            OnOffRoot(false);
        }
        held.GetComponent<ISceneLoading>()?.FadeIn(Finish);
    }

    /// <summary>Shows or hides the root.</summary>
    public void OnOffRoot(bool isActive)
    {
        if (_popTransform.IsLive())
        {
            _popTransform.SetActive(isActive);
        }
    }

    /// <summary>The template name that the class name of <typeparamref name="T"/> gives.</summary>
    public string ConverterTemplateName<T>() => PopupTemplateName.Convert(stringBuilder, typeof(T).Name);

    protected override void OnWake()
    {
        base.OnWake();
        // A duplicate that the base step destroys loses this routine with its object.
        StartRoutine(LoadRoot());
    }

    private IEnumerator LoadRoot()
    {
        var request = Resources.LoadAsync<Node>(SCENE_POPUP_ROOTLEGACY);
        yield return request;
        if (request.Asset is not Node prototype)
        {
            Log.Warning($"No scene popup root template at \"{SCENE_POPUP_ROOTLEGACY}\".");
            yield break;
        }
        var root = Instantiate(prototype, Node, false);
        root.Name = LEGACY_SCENE_ROOT;
        root.SetActive(false);
        _popTransform = root;
        _dicPopupGos = new Dictionary<string, Node>(StringComparer.Ordinal);
    }

    private IEnumerator OpenWhenReady<T>(Action<T?> onComplete)
        where T : Component
    {
        while (_popTransform is null)
        {
            yield return null;
        }
        _popInGameLoading = Get(ConverterTemplateName<T>());
        OnOffRoot(true);
        _popInGameLoading?.SetActive(true);
        onComplete(_popInGameLoading?.GetComponent<T>());
    }
}
