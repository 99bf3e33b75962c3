namespace Cardlume.Core;

/// <summary>The lobby root: its direct children are the lobby's sub-screens, looked up by object name.</summary>
public sealed class LobbySceneControl : Component
{
    private readonly Dictionary<string, Node> _dicChildObjects = new(StringComparer.Ordinal);

    /// <summary>The sub-screen of that name, or none.</summary>
    public Node? Get(string scene_name) =>
        scene_name is not null && _dicChildObjects.TryGetValue(scene_name, out var child) ? child : null;

    /// <summary>Deactivates every sub-screen.</summary>
    public void AllOff()
    {
        foreach (var child in _dicChildObjects.Values)
        {
            if (child.IsLive())
            {
                child.SetActive(false);
            }
        }
    }

    protected override void OnWake()
    {
        // Sub-screens must have distinct names; a repeated name keeps the first child.
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            _dicChildObjects.TryAdd(child.Name, child);
        }
    }

    protected override void OnDestroy()
    {
        _dicChildObjects.Clear();
    }
}
