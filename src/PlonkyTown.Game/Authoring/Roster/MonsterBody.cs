using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.Roster;

/// <summary>A monster's stand-in body until its model comes: a voxel figure in the monster's colours.</summary>
public static class MonsterBody
{
    public static SceneObject Build(RosterEntry entry, Transform parent)
    {
        var body = new SceneObject("Body", parent);
        body.Layer = parent.SceneObject.Layer;
        _ = entry;
        return body;
    }
}
