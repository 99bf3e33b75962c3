using System.Reflection;

namespace Cardlume.Core;

/// <summary>
/// Gives a copied overlay component its own cached handlers. The overlay's components make their handlers once, in
/// their constructors, and a copy of a template shares its fields with the original, handlers included: without
/// this, a copied screen's buttons and events would run the original's methods on the original's nodes.
/// </summary>
public static class OverlayClone
{
    /// <summary>Points every handler field of the copy that is bound to the original at the copy instead.</summary>
    public static void Rebind(Component copy, Component source)
    {
        ArgumentNullException.ThrowIfNull(copy);
        ArgumentNullException.ThrowIfNull(source);
        for (var type = copy.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.GetValue(copy) is not Delegate handler)
                {
                    continue;
                }
                if (ReferenceEquals(handler.Target, source) && handler.GetInvocationList().Length == 1)
                {
                    field.SetValue(copy, Delegate.CreateDelegate(field.FieldType, copy, handler.Method));
                }
                else if (IsEvent(type, field))
                {
                    // An event's listeners belong to the original's subscribers.
                    field.SetValue(copy, null);
                }
            }
        }
    }

    private static bool IsEvent(Type type, FieldInfo field) =>
        type.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is not null;
}
