using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero mode's modal panels ask for a time scale (half speed in the shop, a freeze for a rank-up) and give it back
/// when they close. The newest open request wins; when the last one closes, the scale the panels found comes back.
/// Whoever sets the scale directly meanwhile (the hero's death slow-down, a new hero) moves that found scale.
/// </summary>
public static class KaijuTimeScale
{
    private static State S => GameSession.Current.Get<State>();

    private static float Current
    {
        get => EngineRuntime.Current.Time.TimeScale;
        set => EngineRuntime.Current.Time.TimeScale = value;
    }

    /// <summary>Whether <paramref name="owner"/> holds a request.</summary>
    public static bool Holds(object owner) => S.IndexOf(owner) >= 0;

    /// <summary>Asks for <paramref name="scale"/> on behalf of <paramref name="owner"/>; asking again moves it to the top.</summary>
    public static void Push(object owner, float scale)
    {
        var state = S;
        state.AdoptOutsideChange(Current);
        var index = state.IndexOf(owner);
        if (index >= 0)
        {
            state.requests.RemoveAt(index);
        }

        state.requests.Add((owner, scale));
        state.Apply();
    }

    /// <summary>Gives back <paramref name="owner"/>'s request; nothing when it holds none.</summary>
    public static void Pop(object owner)
    {
        var state = S;
        var index = state.IndexOf(owner);
        if (index < 0)
        {
            return;
        }

        state.AdoptOutsideChange(Current);
        state.requests.RemoveAt(index);
        state.Apply();
    }

    /// <summary>Forgets every request without touching the scale (a new game mode sets its own).</summary>
    public static void Clear() => S.requests.Clear();

    internal sealed class State
    {
        public readonly List<(object Owner, float Scale)> requests = [];

        /// <summary>The scale under the requests.</summary>
        public float found = 1f;

        /// <summary>What the requests last set; anything else means someone outside changed it.</summary>
        public float applied = float.NaN;

        public int IndexOf(object owner)
        {
            for (var i = 0; i < requests.Count; i++)
            {
                if (ReferenceEquals(requests[i].Owner, owner))
                {
                    return i;
                }
            }

            return -1;
        }

        public void AdoptOutsideChange(float now)
        {
            if (requests.Count == 0 || now != applied)
            {
                found = now;
            }
        }

        public void Apply()
        {
            applied = requests.Count > 0 ? requests[^1].Scale : found;
            Current = applied;
        }
    }
}
