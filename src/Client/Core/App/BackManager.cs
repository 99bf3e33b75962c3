namespace Cardlume.Core;

/// <summary>
/// Turns the back key (Escape) into one action: the handler of the object registered last runs; with nothing
/// registered the player is asked whether to leave the application, except at the seven-card poker and Baduki
/// tables, where the key does nothing. Popups, screens and the transit scene register while shown.
/// </summary>
public sealed class BackManager : cSingletonObject<BackManager>
{
    /// <summary>The registered objects in registration order; the last one is on top.</summary>
    public List<Node> list = null!;

    /// <summary>The back-key action of each registered object.</summary>
    public Dictionary<Node, Action> dic_event = null!;

    /// <summary>Raised after each registration.</summary>
    public Action<Node>? OnChange;

    /// <summary>Registers an object with its back-key action. An object already registered keeps its first entry.</summary>
    public void AddEvent(Node node, Action action)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(action);
        if (dic_event.ContainsKey(node))
        {
            // A second registration would leave two list entries for one table entry; the first one stands.
            Log.Warning($"\"{node.GetPath()}\" is already registered with the back key.");
            return;
        }
        list.Add(node);
        dic_event.Add(node, action);
        OnChange?.Invoke(node);
    }

    /// <summary>Unregisters an object; an object that is not registered changes nothing.</summary>
    public void RemoveEvent(Node node)
    {
        if (node is null || !dic_event.Remove(node))
        {
            return;
        }
        list.Remove(node);
    }

    /// <summary>Opens the exit confirmation; its submit quits the application. Any error while opening it is swallowed.</summary>
    public void CreatePopExit()
    {
        try
        {
            var popup = CommonPopup.Create(
                LocalizingManager.GetStr("exit"),
                LocalizingManager.GetStr("msg_exit"),
                LocalizingManager.GetStr("btn_exit"),
                LocalizingManager.GetStr("btn_cancel"),
                true,
                false);
            popup.OnSubmit = AppManager.Quit;
        }
        catch (Exception e)
        {
            Log.Info("[dev] The exit confirmation could not be opened: " + e.Message);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        list = new List<Node>();
        dic_event = new Dictionary<Node, Action>();
    }

    protected override void OnFrame()
    {
        if (!Input.BackPressed)
        {
            return;
        }
        if (list.Count > 0)
        {
            // Only the top entry counts; its handler normally closes it, and the hide step unregisters it.
            if (dic_event.TryGetValue(list[^1], out var action))
            {
                action();
            }
            return;
        }
        var scene = GameSceneManager.sceneName;
        if (!TableScenes.KeepsBackKey(scene))
        {
            CreatePopExit();
        }
    }
}
