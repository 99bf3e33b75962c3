namespace Cardlume.SlotEngine;

/// <summary>Plays a direction found by its object path.</summary>
public class DirManager : Component
{
    private static DirManager? s_instance;

    static DirManager() => EngineResetHooks.Add(static () => s_instance = null);

    public static DirManager? Instance => s_instance.IsLive() ? s_instance : null;

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    /// <summary>The direction on the object at the path; none for an empty path or a missing object.</summary>
    public DirBase? FindDir(string path) =>
        string.IsNullOrEmpty(path) ? null : Scenes.FindNode(path, true)?.GetComponent<DirBase>();

    public void PlayDir(string path) => PlayDir(FindDir(path));

    public void PlayDir(DirBase? dirBase) => dirBase?.PlayDirection();
}
