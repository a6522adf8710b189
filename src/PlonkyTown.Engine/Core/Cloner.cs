using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// Clones object trees. Each component is made fresh (its constructor and field initialisers run) and then gets
/// its authored fields: public instance fields and fields marked <see cref="SerializedFieldAttribute"/>.
/// References into the cloned tree are remapped to the clone; references outside it are shared; arrays, lists and
/// [Serializable] plain classes are copied so clones never share authored data by accident.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AuthoredFields = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> Factories = new();
    private static readonly ConcurrentDictionary<Type, bool> StructsWithReferences = new();

    public static SceneObject CloneTree(SceneObject source) => CloneTree(source, out _);

    public static SceneObject CloneTree(SceneObject source, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyObjects(source, source.Name + "(Clone)", map);
        foreach (var (original, copy) in map.ToArray())
        {
            if (original is Component from)
            {
                CopyFields(from, copy, map);
            }
        }

        return root;
    }

    private static SceneObject CopyObjects(SceneObject source, string name, Dictionary<object, object> map)
    {
        var copy = source.ShallowCopy(name);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.Destroyed)
            {
                continue;
            }

            var fresh = (Component)Factories.GetOrAdd(component.GetType(), MakeFactory)();

            // A component switched off in the template (a spare camera, say) starts switched off in the clone.
            fresh.Enabled = component.Enabled;
            copy.Attach(fresh);
            map[component] = fresh;
        }

        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).SceneObject;
            if (child.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyObjects(child, child.Name, map);
            copy.Transform.AdoptClone(childCopy.Transform);
        }

        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in AuthoredFields.GetOrAdd(from.GetType(), FindAuthoredFields))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), field.FieldType, map));
        }
    }

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                {
                    var elementType = array.GetType().GetElementType()!;
                    var copy = Array.CreateInstance(elementType, array.Length);
                    for (var i = 0; i < array.Length; i++)
                    {
                        copy.SetValue(CopyValue(array.GetValue(i), elementType, map), i);
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var elementType = value.GetType().GetGenericArguments()[0];
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item, elementType, map));
                    }

                    return copy;
                }
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            // Structs holding references (rare) get those remapped too.
            return type.IsPrimitive || type.IsEnum || !HasReferenceFields(type) ? value : CopyPlain(value, map);
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            return CopyPlain(value, map);
        }

        return value;
    }

    private static object CopyPlain(object value, Dictionary<object, object> map)
    {
        var copy = value.GetType().IsValueType ? value : Factories.GetOrAdd(value.GetType(), MakeFactory)();
        foreach (var field in AuthoredFields.GetOrAdd(value.GetType(), FindAuthoredFields))
        {
            field.SetValue(copy, CopyValue(field.GetValue(value), field.FieldType, map));
        }

        return copy;
    }

    private static bool HasReferenceFields(Type type) =>
        StructsWithReferences.GetOrAdd(type, static t => AuthoredFields.GetOrAdd(t, FindAuthoredFields)
            .Any(f => !f.FieldType.IsValueType || (f.FieldType != t && HasReferenceFields(f.FieldType))));

    private static FieldInfo[] FindAuthoredFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), inherit: false) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                if (field.IsPublic || field.IsDefined(typeof(SerializedFieldAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }

    private static Func<object> MakeFactory(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be cloned");
        return () => constructor.Invoke(null);
    }
}
