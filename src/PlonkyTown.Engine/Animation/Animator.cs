using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object's tree, advancing on scaled time (or real time, when asked) in the animation phase of the frame.
/// Disabling the component freezes it exactly where it is; re-enabling carries on. Deactivating its object starts
/// it over from the default state when the object is shown again.
/// </summary>
public sealed partial class Animator : Component
{
    private float[] values = [];
    private AnimatorController? boundController;
    private bool restartOnEnable;
    private HashSet<string>? warned;

    internal int RegistryIndex = -1;

    [field: SerializedField]
    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies every state's speed; 0 holds the pose.</summary>
    [field: SerializedField]
    public float Speed { get; set; } = 1f;

    /// <summary>Advances on real time instead, through slow motion and stopped time alike (a scene played under a frozen game).</summary>
    [field: SerializedField]
    public bool UnscaledTime { get; set; }

    /// <summary>Raised when a state is entered (at the start of its cross-fade).</summary>
    public event Action<Animator, AnimatorStateInfo>? StateEntered;

    /// <summary>Raised when a state is left (at the end of the cross-fade away from it).</summary>
    public event Action<Animator, AnimatorStateInfo>? StateExited;

    public string? CurrentStateName => current?.Name;

    /// <summary>The clip of the current state (the destination during a cross-fade).</summary>
    public string? CurrentClipName => current?.Clip?.Name;

    public bool IsInTransition => previous is not null;

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    public AnimatorStateInfo GetCurrentStateInfo() =>
        current is null ? default : new AnimatorStateInfo(current.Name, currentTime, current.Length, current.Speed, current.Loop);

    public bool IsInState(string name) => current is not null && current.Name == name;

    public void SetTrigger(string name) => SetValue(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => SetValue(name, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => GetValue(name) != 0f;

    public void SetInteger(string name, int value) => SetValue(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)GetValue(name);

    public void SetFloat(string name, float value) => SetValue(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => GetValue(name);

    /// <summary>
    /// Switches to a state at once. Without a time, a state that is already playing carries on; with one, it
    /// (re)starts there.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var state = Resolve(stateName);
        if (state is null)
        {
            return;
        }

        if (state == current && previous is null && float.IsNegativeInfinity(normalizedTime))
        {
            return;
        }

        Begin(state, 0f, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>Fades from what plays now to a state over some seconds.</summary>
    public void CrossFade(string stateName, float durationSeconds, float normalizedTime = float.NegativeInfinity)
    {
        var state = Resolve(stateName);
        if (state is null)
        {
            return;
        }

        if (state == current && float.IsNegativeInfinity(normalizedTime))
        {
            return;
        }

        Begin(state, durationSeconds, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>
    /// Finds the driven children again (after the tree changed) and starts over: rest pose, default state and
    /// parameter defaults.
    /// </summary>
    public void Rebind()
    {
        RestoreRestPose();
        ClearBindings();
        ResetPlayback();
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Of(Runtime).Add(this);
        if (restartOnEnable)
        {
            restartOnEnable = false;
            ResetPlayback();
        }
    }

    protected override void OnDisable()
    {
        AnimatorSystem.Of(Runtime).Remove(this);

        // Still enabled means the object went inactive: start over when it comes back. A disabled component freezes.
        restartOnEnable = Enabled;
    }

    private AnimatorState? Resolve(string stateName)
    {
        EnsureParameters();
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            WarnOnce("state " + stateName, $"Animator:: '{Name}' has no state '{stateName}'");
        }

        return state;
    }

    private void SetValue(string name, float value, AnimatorParameterType expected)
    {
        EnsureParameters();
        var index = Controller?.IndexOfParameter(name) ?? -1;
        if (index < 0)
        {
            WarnOnce("parameter " + name, $"Animator:: '{Name}' has no parameter '{name}'");
            return;
        }

        var type = Controller!.ParameterType(index);
        if (type != expected && !(type == AnimatorParameterType.Float && expected == AnimatorParameterType.Int))
        {
            WarnOnce("type " + name, $"Animator:: parameter '{name}' of '{Name}' is a {type}, not a {expected}");
        }

        values[index] = value;
    }

    private float GetValue(string name)
    {
        EnsureParameters();
        var index = Controller?.IndexOfParameter(name) ?? -1;
        return index < 0 ? 0f : values[index];
    }

    /// <summary>Parameter values follow the controller; a new controller starts from its defaults.</summary>
    private void EnsureParameters()
    {
        var controller = Controller;
        if (controller == boundController && values.Length == (controller?.ParameterCount ?? 0))
        {
            return;
        }

        if (controller != boundController)
        {
            RestoreRestPose();
            ClearBindings();
            current = null;
            previous = null;
        }

        boundController = controller;
        ResetParameters();
    }

    private void ResetParameters()
    {
        var controller = Controller;
        values = new float[controller?.ParameterCount ?? 0];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = controller!.ParameterDefault(i);
        }
    }

    private void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key))
        {
            Runtime.Log.Warning(message);
        }
    }
}
