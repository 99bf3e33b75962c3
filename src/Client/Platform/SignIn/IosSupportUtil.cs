namespace Cardlume.Platform;

/// <summary>An iOS support step that the rewarded ad runs its show through; elsewhere it runs the step at once.</summary>
public sealed class IosSupportUtil : Component
{
    private static readonly EngineValue<IosSupportUtil?> s_instance = new();

    /// <summary>The component; on first use a new object "[IosSupportUtil]" with it.</summary>
    public static IosSupportUtil GetInstance()
    {
        if (!s_instance.Value.IsLive())
        {
            s_instance.Value = new Node("[IosSupportUtil]").AddComponent<IosSupportUtil>();
        }
        return s_instance.Value!;
    }

    /// <summary>Runs the step at once when one is given.</summary>
    public void Run(Action? callback) => callback?.Invoke();
}
