using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// Clones object trees. Each component is made fresh (its constructor and field initialisers run) and then gets
/// its authored fields: public instance fields and fields marked <see cref="SerializedFieldAttribute"/>.
/// References into the cloned tree are remapped to the clone; references outside it are shared; arrays, lists and
/// [Serializable] plain classes are copied so clones never share authored data by accident.
/// Each component type gets a compiled copier (plain values assigned directly, references remapped without
/// boxing) and a compiled factory, and the map from originals to copies is reused between clones.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AuthoredFields = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> Factories = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object, CloneMap>> Copiers = new();
    private static readonly ConcurrentDictionary<Type, bool> StructsWithReferences = new();
    private static readonly Func<Type, Func<object>> MakeFactoryFor = MakeFactory;
    private static readonly Func<Type, Action<object, object, CloneMap>> MakeCopierFor = MakeCopier;
    private static readonly Func<Type, FieldInfo[]> FindFieldsFor = FindAuthoredFields;
    private static readonly MethodInfo RemapMethod = typeof(CloneMap).GetMethod(nameof(CloneMap.Remap))!;
    private static readonly MethodInfo CopyValueMethod = typeof(CloneMap).GetMethod(nameof(CloneMap.CopyValue))!;

    // A clone never runs game code, but the maps stack in case one ever nests.
    [ThreadStatic]
    private static Stack<CloneMap>? spareMaps;

    public static SceneObject CloneTree(SceneObject source)
    {
        var map = Rent();
        try
        {
            return Clone(source, map);
        }
        finally
        {
            Return(map);
        }
    }

    /// <summary>Clones the tree of a component's object and answers the copy of that component.</summary>
    public static T CloneTree<T>(T source, out SceneObject root) where T : Component
    {
        var map = Rent();
        try
        {
            root = Clone(source.SceneObject, map);
            return (T)map.Copies[source];
        }
        finally
        {
            Return(map);
        }
    }

    private static SceneObject Clone(SceneObject source, CloneMap map)
    {
        var root = CopyObjects(source, source.Name + "(Clone)", map);
        var pairs = map.Components;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (from, to) = pairs[i];
            Copiers.GetOrAdd(from.GetType(), MakeCopierFor)(from, to, map);
        }

        return root;
    }

    private static CloneMap Rent()
    {
        var stack = spareMaps ??= new Stack<CloneMap>();
        return stack.Count > 0 ? stack.Pop() : new CloneMap();
    }

    private static void Return(CloneMap map)
    {
        map.Clear();
        spareMaps!.Push(map);
    }

    private static SceneObject CopyObjects(SceneObject source, string name, CloneMap map)
    {
        var copy = source.ShallowCopy(name);
        map.Copies[source] = copy;
        map.Copies[source.Transform] = copy.Transform;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed)
            {
                continue;
            }

            var fresh = (Component)Factories.GetOrAdd(component.GetType(), MakeFactoryFor)();

            // A component switched off in the template (a spare camera, say) starts switched off in the clone.
            fresh.Enabled = component.Enabled;
            copy.Attach(fresh);
            map.Copies[component] = fresh;
            map.Components.Add((component, fresh));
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

    /// <summary>
    /// Compiles the copy of one component type's authored fields: plain values and strings assigned as they are,
    /// scene references remapped, collections and plain authored classes deep-copied through the map.
    /// </summary>
    private static Action<object, object, CloneMap> MakeCopier(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var map = Expression.Parameter(typeof(CloneMap), "map");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };

        foreach (var field in AuthoredFields.GetOrAdd(type, FindFieldsFor))
        {
            var read = Expression.Field(source, field);
            var fieldType = field.FieldType;
            Expression value;
            if (IsPlain(fieldType))
            {
                value = read;
            }
            else if (typeof(SceneObject).IsAssignableFrom(fieldType) || typeof(Transform).IsAssignableFrom(fieldType) || typeof(Component).IsAssignableFrom(fieldType))
            {
                value = Expression.Call(map, RemapMethod.MakeGenericMethod(fieldType), read);
            }
            else
            {
                value = Expression.Convert(
                    Expression.Call(map, CopyValueMethod, Expression.Convert(read, typeof(object)), Expression.Constant(fieldType, typeof(Type))),
                    fieldType);
            }

            body.Add(Expression.Assign(Expression.Field(target, field), value));
        }

        var lambda = Expression.Lambda<Action<object, object, CloneMap>>(Expression.Block([source, target], body), from, to, map);
        return lambda.Compile();
    }

    /// <summary>Values that are copied by assignment: strings, numbers, enums and structs holding no references.</summary>
    private static bool IsPlain(Type type) =>
        type == typeof(string) || (type.IsValueType && (type.IsPrimitive || type.IsEnum || !HasReferenceFields(type)));

    private static bool HasReferenceFields(Type type) =>
        StructsWithReferences.GetOrAdd(type, static t => AuthoredFields.GetOrAdd(t, FindFieldsFor)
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
        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
    }

    /// <summary>What one clone maps from original to copy, kept for reuse between clones.</summary>
    internal sealed class CloneMap
    {
        public Dictionary<object, object> Copies { get; } = new(ReferenceEqualityComparer.Instance);

        public List<(Component From, Component To)> Components { get; } = [];

        public void Clear()
        {
            Copies.Clear();
            Components.Clear();
        }

        /// <summary>A reference into the cloned tree becomes its copy; one outside it is shared.</summary>
        public T? Remap<T>(T? value) where T : class =>
            value is not null && Copies.TryGetValue(value, out var mapped) ? (T)mapped : value;

        /// <summary>The slow path for collections and plain authored classes: copied element by element.</summary>
        public object? CopyValue(object? value, Type declared)
        {
            switch (value)
            {
                case null:
                    return null;
                case string:
                    return value;
                case SceneObject or Transform or Component:
                    return Copies.TryGetValue(value, out var mapped) ? mapped : value;
                case Array array:
                    {
                        var elementType = array.GetType().GetElementType()!;
                        var copy = Array.CreateInstance(elementType, array.Length);
                        for (var i = 0; i < array.Length; i++)
                        {
                            copy.SetValue(CopyValue(array.GetValue(i), elementType), i);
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
                            copy.Add(CopyValue(item, elementType));
                        }

                        return copy;
                    }
            }

            var type = value.GetType();
            if (type.IsValueType)
            {
                // Structs holding references (rare) get those remapped too.
                return type.IsPrimitive || type.IsEnum || !HasReferenceFields(type) ? value : CopyPlain(value);
            }

            if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                return CopyPlain(value);
            }

            _ = declared;
            return value;
        }

        private object CopyPlain(object value)
        {
            var copy = value.GetType().IsValueType ? value : Factories.GetOrAdd(value.GetType(), MakeFactoryFor)();
            foreach (var field in AuthoredFields.GetOrAdd(value.GetType(), FindFieldsFor))
            {
                field.SetValue(copy, CopyValue(field.GetValue(value), field.FieldType));
            }

            return copy;
        }
    }
}
