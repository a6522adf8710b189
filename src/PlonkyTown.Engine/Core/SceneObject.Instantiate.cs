using System.Numerics;

namespace PlonkyTown.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>Clones a template or a live object into the active scene (or under a parent).</summary>
    public static SceneObject Instantiate(SceneObject source, Transform? parent = null, bool worldPositionStays = false)
    {
        var clone = Cloner.CloneTree(source);
        Place(clone, parent, worldPositionStays, null, null);
        return clone;
    }

    public static SceneObject Instantiate(SceneObject source, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Cloner.CloneTree(source);
        Place(clone, parent, worldPositionStays: false, position, rotation);
        return clone;
    }

    /// <summary>Clones the object a component sits on and answers the clone's matching component.</summary>
    public static T Instantiate<T>(T source, Transform? parent = null) where T : Component
    {
        var copy = Cloner.CloneTree(source, out var clone);
        Place(clone, parent, worldPositionStays: false, null, null);
        return copy;
    }

    public static T Instantiate<T>(T source, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copy = Cloner.CloneTree(source, out var clone);
        Place(clone, parent, worldPositionStays: false, position, rotation);
        return copy;
    }

    private static void Place(SceneObject clone, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        var runtime = EngineRuntime.Current;
        var scene = parent?.SceneObject.OwnScene ?? runtime.Scenes.DefaultSceneForNewObjects
            ?? throw new InvalidOperationException("There is no scene to instantiate into");
        if (parent is not null)
        {
            // Parented clones keep their local pose unless asked to keep the world pose.
            clone.OwnScene = parent.SceneObject.OwnScene;
            clone.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            scene.AddRoot(clone);
        }

        clone.SetSceneRecursive(scene);
        if (rotation is { } r)
        {
            clone.Transform.Rotation = r;
        }

        if (position is { } p)
        {
            clone.Transform.Position = p;
        }

        var parentActive = parent is null || parent.SceneObject.ActiveInHierarchy;
        clone.ResetActivity(parentActive);
        if (scene.IsLoaded)
        {
            clone.ActivateTree();
        }
    }

    /// <summary>Sets the cached hierarchy flags of a fresh clone without running any callback.</summary>
    private void ResetActivity(bool parentActive)
    {
        activeInHierarchy = parentActive && activeSelf;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.ResetActivity(activeInHierarchy);
        }
    }

    /// <summary>A fresh, callback-free copy of this object's name, flags and pose; for the cloner.</summary>
    internal SceneObject ShallowCopy(string name)
    {
        var copy = CreateDetached(name);
        copy.activeSelf = activeSelf;
        copy.layer = layer;
        copy.Tag = Tag;
        copy.Transform.CopyLocalPose(Transform);
        return copy;
    }
}
