namespace Cardlume.SlotEngine;

/// <summary>Plays a direction found by its object path.</summary>
public class DirManager : Component
{
    private static readonly SessionValue<DirManager?> s_instance = new();

    public static DirManager? Instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake() => s_instance.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance.Value, this))
        {
            s_instance.Value = null;
        }
    }

    /// <summary>The direction on the object at the path; none for an empty path or a missing object.</summary>
    public DirBase? FindDir(string path) =>
        string.IsNullOrEmpty(path) ? null : Scenes.FindNode(path, true)?.GetComponent<DirBase>();

    public void PlayDir(string path) => PlayDir(FindDir(path));

    public void PlayDir(DirBase? dirBase) => dirBase?.PlayDirection();
}
