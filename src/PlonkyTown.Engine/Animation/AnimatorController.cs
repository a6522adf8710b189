/*
 * Holds the states, transitions and parameters that animators play from, and answers their lookups
 * by name and index. It is filled through the Add methods and keeps no playback progress; each
 * animator holds its own parameter values, in an array ordered like the parameters here. State and
 * parameter names are case-sensitive and unique, and a repeated one throws.
 */
namespace PlonkyTown.Engine.Animation;

/// <summary>
/// An animator's state machine, authored once and shared by every animator (and clone) that uses it: states with
/// clips, parameters with defaults, transitions from states and from any state, and the default state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    /// <summary>
    /// Filled together with states in AddState: the list keeps order, this finds by name.
    /// </summary>
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = [];
    /// <summary>
    /// Maps a name to its position in parameters. Entries are only appended, so an index stays
    /// valid.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> parameters = [];

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// A live view, so states added later show up in it.
    /// </summary>
    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>
    /// Animators compare this with the size of their own value array, so adding a parameter during
    /// play resets their values to the defaults.
    /// </summary>
    public int ParameterCount => parameters.Count;

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (statesByName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'", nameof(name));
        }

        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        statesByName[name] = state;
        // Fills the default only while it is null, so a later state does not displace the first
        // one or an explicit choice.
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => statesByName.TryGetValue(name, out var state) ? state : null;

    /// <summary>A transition checked before the current state's own, from whatever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        var transition = new AnimatorTransition(destination, duration);
        // Order of adding is order of priority, as the first any-state transition that passes is
        // taken.
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>
    /// Stored as a float, which is exact for whole numbers up to 16,777,216 in size.
    /// </summary>
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    /// <summary>
    /// Returns -1 for an unknown name; test for it before calling the index-based methods, which
    /// throw on a bad index.
    /// </summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var index) ? index : -1;

    public AnimatorParameterType ParameterType(int index) => parameters[index].Type;

    public string ParameterName(int index) => parameters[index].Name;

    public float ParameterDefault(int index) => parameters[index].Default;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        if (parameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'", nameof(name));
        }

        // The count is read before the list grows, so the first parameter gets index 0. Swapping
        // these two lines would put each index one too high.
        parameterIndex[name] = parameters.Count;
        parameters.Add((name, type, value));
        return this;
    }
}
