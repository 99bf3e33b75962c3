namespace Cardlume.Blackjack;

/// <summary>
/// The table's own popup layer: the canvas whose children are the table's popups, found by name. It answers the
/// back key for the scene's life (the first shown popup that takes it) and taps outside a popup.
/// </summary>
public sealed class BJ_PopupManager : Component
{
    private static readonly SessionValue<BJ_PopupManager?> s_instanceSession = new();

    private static BJ_PopupManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public readonly Dictionary<string, Node> dic = new(StringComparer.Ordinal);

    private Action? _onBack;

    /// <summary>The layer of the table scene, made as a kept object when none is live.</summary>
    public static BJ_PopupManager GetInstance()
    {
        if (s_instance.IsLive())
        {
            return s_instance!;
        }
        var node = new Node("[BJ_PopupManager]");
        ClientSession.Keep(node);
        return node.AddComponent<BJ_PopupManager>();
    }

    /// <summary>The live layer, or none (never made here).</summary>
    public static BJ_PopupManager? Find() => s_instance.IsLive() ? s_instance : null;

    public Node? Get(string name) => dic.GetValueOrDefault(name);

    public T? GetPopup<T>(string name)
        where T : Component => Get(name)?.GetComponent<T>();

    public T? GetPopup<T>()
        where T : Component => GetPopup<T>(typeof(T).Name);

    public bool IsOpenedPopup()
    {
        foreach (var popup in dic.Values)
        {
            if (popup.ActiveSelf)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first shown popup in the layer's order that takes the back key runs its back action.</summary>
    public void OnClickBackKey()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<BJ_PopBase>() is { EnableBack: true } popup)
            {
                popup.OnClickBackKey();
                return;
            }
        }
    }

    protected override void OnWake()
    {
        s_instance = this;
        dic.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            dic[child.Name] = child;
        }
    }

    protected override void OnShow()
    {
        _onBack ??= OnClickBackKey;
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
    }

    protected override void OnHide() => BackManager.GetInstance()?.RemoveEvent(Node);
}
