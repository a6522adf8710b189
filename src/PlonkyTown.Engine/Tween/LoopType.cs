namespace PlonkyTown.Engine.Tween;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards; two loops go there and back.</summary>
    PingPong,
}
