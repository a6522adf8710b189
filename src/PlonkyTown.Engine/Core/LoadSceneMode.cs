namespace PlonkyTown.Engine.Core;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene (objects kept across loads stay).</summary>
    Single = 0,

    /// <summary>The new scene joins the loaded ones.</summary>
    Additive = 1,
}
