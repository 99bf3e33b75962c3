namespace Cardlume.SlotEngine;

/// <summary>Plays a direction found by its object path.</summary>
public class DirManager : Component
{
    private static readonly SceneInstance<DirManager> s_instance = new();

    public static DirManager? Instance => s_instance.Live;

    protected override void OnWake() => s_instance.Set(this);

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>The direction on the object at the path; none for an empty path or a missing object.</summary>
    public DirBase? FindDir(string path) =>
        string.IsNullOrEmpty(path) ? null : Scenes.FindNode(path, true)?.GetComponent<DirBase>();

    public void PlayDir(string path) => PlayDir(FindDir(path));

    public void PlayDir(DirBase? dirBase) => dirBase?.PlayDirection();
}
