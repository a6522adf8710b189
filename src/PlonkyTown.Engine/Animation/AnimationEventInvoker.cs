/*
 * Delivers a clip's timed events to methods found by name on the animator's components. Dispatch
 * visits the components in order, gets a Receiver for each runtime type and method name from a
 * shared cache, and calls whichever of its two delegates suits the event. On a cache miss, Find
 * searches the type's hierarchy by reflection and Compile builds the delegates. The caches are
 * static, so all animators share them.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Animation;

/// <summary>
/// Calls an animation event's method on the components of the animator's object. The method lookup is made once
/// per component type and name and compiled to a delegate, so firing an event costs a dictionary lookup and a call.
/// </summary>
internal static class AnimationEventInvoker
{
    /// <summary>
    /// Types without a matching method are cached too, as empty receivers, so a miss also costs
    /// reflection only once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Method), Receiver> Receivers = new();
    private static readonly Func<(Type Type, string Method), Receiver> Build = static key => Find(key.Type, key.Method);
    /// <summary>
    /// Remembers clip and method pairs already warned about, so a looping clip does not repeat the
    /// warning on each pass.
    /// </summary>
    private static readonly ConcurrentDictionary<(AnimationClip, string), bool> Unanswered = new();

    public static void Dispatch(Animator animator, AnimationClip clip, in AnimationEvent animationEvent)
    {
        var components = animator.SceneObject.Components;
        var answered = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            var receiver = Receivers.GetOrAdd((component.GetType(), animationEvent.MethodName), Build);
            if (receiver.IsEmpty)
            {
                continue;
            }

            // Set before the call, so a method that throws still counts as an answer and is logged
            // as an exception, not as missing.
            answered = true;
            try
            {
                // With both forms present, the event's argument decides. With only the int form,
                // an event without an argument passes its stored Argument, which
                // AnimationClip.Event sets to 0. With only the plain form, an argument is dropped.
                if (receiver.WithInt is not null && (animationEvent.HasArgument || receiver.Plain is null))
                {
                    receiver.WithInt(component, animationEvent.Argument);
                }
                else
                {
                    receiver.Plain!(component);
                }
            }
            catch (Exception e)
            {
                // Catching per component lets the remaining components still receive the event.
                animator.Runtime.Log.Exception(e, $"Animator:: event '{animationEvent.MethodName}' of '{clip.Name}' on '{component.Name}'");
            }
        }

        if (!answered && Unanswered.TryAdd((clip, animationEvent.MethodName), true))
        {
            animator.Runtime.Log.Warning($"Animator:: event '{animationEvent.MethodName}' of clip '{clip.Name}' has no receiver on '{animator.Name}'");
        }
    }

    private static Receiver Find(Type type, string name)
    {
        Action<Component>? plain = null;
        Action<Component, int>? withInt = null;
        // Walks from the most derived type upwards, and the first match of each form wins.
        // DeclaredOnly at each level also reaches private methods of base classes, which a single
        // lookup on the derived type would leave out. Stopping at Component keeps its own methods
        // from being called as events.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0 && plain is null)
                {
                    plain = Compile<Action<Component>>(type, method, withInt: false);
                }
                else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int) && withInt is null)
                {
                    withInt = Compile<Action<Component, int>>(type, method, withInt: true);
                }
            }
        }

        return new Receiver(plain, withInt);
    }

    /// <summary>
    /// T must agree with withInt, as the lambda's parameters have to match the delegate. The cast
    /// to the concrete type holds because receivers are cached per exact runtime type.
    /// </summary>
    private static T Compile<T>(Type type, MethodInfo method, bool withInt) where T : Delegate
    {
        var target = Expression.Parameter(typeof(Component), "target");
        var argument = Expression.Parameter(typeof(int), "argument");
        Expression call = withInt
            ? Expression.Call(Expression.Convert(target, type), method, argument)
            : Expression.Call(Expression.Convert(target, type), method);
        // The void block discards any return value, so methods that return something can be
        // receivers too.
        var body = Expression.Block(typeof(void), call);
        return withInt
            ? Expression.Lambda<T>(body, target, argument).Compile()
            : Expression.Lambda<T>(body, target).Compile();
    }

    private sealed record Receiver(Action<Component>? Plain, Action<Component, int>? WithInt)
    {
        public bool IsEmpty => Plain is null && WithInt is null;
    }
}
