namespace Cardlume.Core;

/// <summary>
/// Base of the scene-scoped managers: one component per closed type <typeparamref name="T"/> that lives and dies
/// with its scene. The accessor returns the registered instance, or the first one found in the loaded scenes, or
/// creates one on an object named after the type. No lock and no quit guard; main thread only.
/// </summary>
public abstract class cSingletonDestroyObject<T> : Component
    where T : cSingletonDestroyObject<T>
{
    private static readonly SessionValue<T?> s_instance = new();

    private static T? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>The scene's instance, created when absent.</summary>
    public static T GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        var found = Scenes.FindFirst<T>();
        if (found is not null)
        {
            instance = found;
            return found;
        }
        var node = new Node(typeof(T).Name);
        instance = (T)node.AddComponent(typeof(T));
        return instance;
    }

    /// <summary>Wake-up step: registers this component when no instance is live; a second copy is left alone.</summary>
    protected override void OnWake()
    {
        if (!instance.IsLive())
        {
            instance = (T)this;
        }
    }
}
