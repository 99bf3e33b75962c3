using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cardlume.Engine;

/// <summary>
/// The correspondence between an original tree and its copy while it is being made. A
/// component's <c>OnClone</c> hook receives it to point its own references at the copies.
/// </summary>
/// <remarks>
/// Before the hooks run, every field declared by a component class whose value is a node or a
/// component inside the copied tree (directly, or as the element of an array or a
/// <see cref="List{T}"/>) is pointed at the matching copy; arrays and lists are copied for that.
/// Every other field keeps the original's value, shared: collections, delegates, events, plain
/// objects. A hook deep-copies what must not be shared.
/// </remarks>
public sealed class CloneContext
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_referenceFields = new();

    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = new();

    internal CloneContext()
    {
    }

    /// <summary>The copy of an object of the original tree, or the object itself when it lies outside.</summary>
    public T Map<T>(T original)
        where T : EngineObject
    {
        if (original is not null && _map.TryGetValue(original, out var copy))
        {
            return (T)copy;
        }
        return original!;
    }

    internal void Add(Node source, Node copy) => _map[source] = copy;

    internal void AddComponent(Component source, Component copy)
    {
        _map[source] = copy;
        _components.Add((source, copy));
    }

    internal void FinishComponents()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            RemapReferences(_components[i].Copy);
        }
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].Copy.InvokeClone(_components[i].Source, this);
        }
    }

    private void RemapReferences(Component copy)
    {
        var fields = s_referenceFields.GetOrAdd(copy.GetType(), FindReferenceFields);
        for (int i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var value = field.GetValue(copy);
            switch (value)
            {
                case EngineObject single:
                    if (_map.TryGetValue(single, out var mapped))
                    {
                        field.SetValue(copy, mapped);
                    }
                    break;
                case Array array:
                    var newArray = (Array)array.Clone();
                    for (int k = 0; k < newArray.Length; k++)
                    {
                        if (newArray.GetValue(k) is EngineObject element && _map.TryGetValue(element, out var mappedElement))
                        {
                            newArray.SetValue(mappedElement, k);
                        }
                    }
                    field.SetValue(copy, newArray);
                    break;
                case IList list:
                    var newList = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                    for (int k = 0; k < list.Count; k++)
                    {
                        var item = list[k];
                        newList.Add(item is EngineObject element && _map.TryGetValue(element, out var mappedItem) ? mappedItem : item);
                    }
                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var result = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!HoldsEngineReferences(field.FieldType))
                {
                    continue;
                }
                result.Add(field);
            }
        }
        return result.ToArray();
    }

    private static bool HoldsEngineReferences(Type fieldType)
    {
        if (typeof(EngineObject).IsAssignableFrom(fieldType))
        {
            return true;
        }
        if (fieldType.IsArray)
        {
            return typeof(EngineObject).IsAssignableFrom(fieldType.GetElementType());
        }
        return fieldType.IsGenericType
            && fieldType.GetGenericTypeDefinition() == typeof(List<>)
            && typeof(EngineObject).IsAssignableFrom(fieldType.GetGenericArguments()[0]);
    }
}
