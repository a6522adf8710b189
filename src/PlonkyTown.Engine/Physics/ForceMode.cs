namespace PlonkyTown.Engine.Physics;

/// <summary>How a force or torque given to a body changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A force held for one fixed step: velocity changes by force × step / mass.</summary>
    Force = 0,

    /// <summary>An acceleration held for one fixed step: velocity changes by value × step, whatever the mass.</summary>
    Acceleration = 1,

    /// <summary>An instant push: velocity changes by value / mass.</summary>
    Impulse = 2,

    /// <summary>Velocity changes by the value itself, whatever the mass.</summary>
    VelocityChange = 3,
}
