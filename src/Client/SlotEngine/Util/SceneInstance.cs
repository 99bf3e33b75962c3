namespace Cardlume.SlotEngine;

/// <summary>
/// The one component of a kind that the slot scene holds, kept in the client session: a component makes itself the
/// scene's when it wakes and gives the place up when it is destroyed (only if it still holds it, so a newer one
/// keeps it); a component whose node is gone reads as none.
/// </summary>
public sealed class SceneInstance<T>
    where T : EngineObject
{
    private readonly SessionValue<T?> _value = new();

    /// <summary>The scene's live component, or none.</summary>
    public T? Live => _value.Value.IsLive() ? _value.Value : null;

    /// <summary><paramref name="component"/> becomes the scene's.</summary>
    public void Set(T component) => _value.Value = component;

    /// <summary><paramref name="component"/> gives up its place, if it still holds it; true when it did.</summary>
    public bool Release(T component)
    {
        if (!ReferenceEquals(_value.Value, component))
        {
            return false;
        }
        _value.Value = null;
        return true;
    }
}
