/*
 * Prepares a monster figure each time it is enabled and poses it as it is picked. SetUp adds the
 * tap box if there is none, sets the tag, then chooses shader and animation by whether the save
 * holds the monster as unlocked. SetSelected and SetNewSelected are two styles of picking that
 * share currentlySelected: the first brings the figure forward in depth, the second lifts it.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// A 3D monster figure standing in a menu scene: tappable through its box, in colour and walking when owned, in
/// grey and posing when not, and raised or lowered as it is picked.
/// </summary>
public sealed class CharacterSelecter : Component
{
    public const string FigureTag = "MenuCharacter";
    public const string OwnedAnimation = "Walking";
    public const string LockedAnimation = "Shop";

    /// <summary>The figure whose locked look is the darker grey.</summary>
    public const int DarkerLockedId = 12;

    public const float RestingScale = 0.6f;
    public const float SelectedScale = 0.8f;
    public const float NewSelectedScale = 1f;

    public int id;
    public bool currentlySelected;

    /// <summary>The monster's unlock reference name.</summary>
    public string referenceName = string.Empty;

    public Vector3 rotationOffset;
    public Material? characterMaterial;
    public BoxCollider? box;

    private readonly List<Animator> animators = [];

    /// <summary>Takes the template's turn on the stage and the resting size.</summary>
    public void SetInfo(PlayerController template)
    {
        rotationOffset = template.characterSelectRotation;
        Transform.LocalScale = Vector3.One * RestingScale;
    }

    /// <summary>Faces the camera, turned by the offset and half a turn.</summary>
    public void UpdateRotation(Camera camera)
    {
        Transform.LookAt(camera.Transform.Position);
        // LookAt sets the facing afresh, so the added turn does not pile up over repeated calls.
        Transform.Rotate(rotationOffset + new Vector3(0f, 180f, 0f));
    }

    public void SetSelected(bool selected)
    {
        // Selecting twice changes nothing more, while deselecting puts the resting pose back each
        // time, whatever the state was. A picked figure loses its box, so it cannot be tapped
        // again until it is released.
        if (selected && !currentlySelected)
        {
            Transform.LocalScale = Vector3.One * SelectedScale;
            SetBox(false);
            SetLocalZ(-0.5f);
        }
        else if (!selected)
        {
            Transform.LocalScale = Vector3.One * RestingScale;
            SetBox(true);
            SetLocalZ(1f);
        }

        currentlySelected = selected;
    }

    public void SetNewSelected(bool selected)
    {
        // Both branches need a real change of state, because the height moves by a relative 0.25:
        // repeating either would make the figure drift up or down. Unlike SetSelected, picking
        // leaves the box as it was.
        if (selected && !currentlySelected)
        {
            Transform.LocalScale = Vector3.One * NewSelectedScale;
            Transform.LocalPosition += new Vector3(0f, 0.25f, 0f);
        }
        else if (!selected && currentlySelected)
        {
            SetBox(true);
            Transform.LocalScale = Vector3.One * RestingScale;
            Transform.LocalPosition -= new Vector3(0f, 0.25f, 0f);
        }

        // Depth is 1 whether picked or not; here size and height mark the choice.
        SetLocalZ(1f);
        currentlySelected = selected;
    }

    /// <summary>
    /// Ownership is read again on each enable, so a figure unlocked while hidden comes back in
    /// colour.
    /// </summary>
    protected override void OnEnable() => SetUp();

    private void SetUp()
    {
        if (box is null)
        {
            box = SceneObject.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 4f, 3f);
            box.Center = new Vector3(0f, 0.2f, 0f);
        }

        SceneObject.Tag = FigureTag;
        // Without a material, neither the look nor the animation is set; it has to be assigned
        // before the figure is enabled.
        if (characterMaterial is not null)
        {
            var owned = SaveData.CharacterUnlocked(referenceName);
            string animation;
            if (owned)
            {
                characterMaterial.ShaderName = Shaders.DiffuseTint;
                characterMaterial.Color = Color.White;
                animation = OwnedAnimation;
            }
            else
            {
                characterMaterial.ShaderName = id == DarkerLockedId ? Shaders.DiffuseBlackWhiteDarker : Shaders.DiffuseBlackWhite;
                animation = LockedAnimation;
            }

            // Under an inactive parent only the material changes and no routine is started.
            if (SceneObject.ActiveInHierarchy)
            {
                StartRoutine(PlayNextFrame(animation));
            }
        }

        Transform.Rotate(new Vector3(-2f, 10f, 0f));
    }

    private IEnumerable<Wait?> PlayNextFrame(string animation)
    {
        // The search waits a frame, so child animators switched on later in this one are found as
        // well.
        yield return Wait.NextFrame;
        SceneObject.GetComponentsInChildren(includeInactive: false, animators);
        for (var i = 0; i < animators.Count; i++)
        {
            // An animator without the state keeps what it was playing.
            if (animators[i].HasState(animation))
            {
                animators[i].Play(animation);
            }
        }

        // The list is reused between calls; emptying it keeps it from holding on to the children.
        animators.Clear();
    }

    private void SetBox(bool enabled)
    {
        if (box is not null)
        {
            box.Enabled = enabled;
        }
    }

    private void SetLocalZ(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }
}
