namespace PlonkyTown.Engine.Core;

/// <summary>A component that wants a callback every frame. Only components that implement it are visited.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component that wants a callback every frame after every <see cref="IUpdatable.Update"/>.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
