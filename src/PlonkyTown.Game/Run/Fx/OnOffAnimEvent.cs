using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>Animation events that show, hide, restart or copy a list of objects, and one that says the clip ended.</summary>
public sealed class OnOffAnimEvent : Component
{
    public SceneObject[] objects = [];

    /// <summary>Raised by the clip's last event (a meteor's fall ends with it).</summary>
    public event Action? meteorAnimationFinished;

    public void SwitchOffAll()
    {
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(false);
        }
    }

    /// <summary>Hides then shows every object, so each one starts over.</summary>
    public void SwitchOnAll()
    {
        SwitchOffAll();
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(true);
        }
    }

    /// <summary>A negative index hides all.</summary>
    public void SwitchOff(int n)
    {
        if (n < 0)
        {
            SwitchOffAll();
        }
        else if (n < objects.Length)
        {
            objects[n].SetActive(false);
        }
    }

    /// <summary>A negative index restarts all; otherwise only that object restarts.</summary>
    public void SwitchOn(int n)
    {
        if (n < 0)
        {
            SwitchOnAll();
        }
        else if (n < objects.Length)
        {
            objects[n].SetActive(false);
            objects[n].SetActive(true);
        }
    }

    /// <summary>A shown copy of one object, beside it.</summary>
    public void Instatiate(int n)
    {
        if (n >= 0 && n < objects.Length)
        {
            var source = objects[n];
            var copy = SceneObject.Instantiate(source, source.Transform.Parent);
            copy.SetActive(true);
        }
    }

    public void AnimationFinished() => meteorAnimationFinished?.Invoke();
}
