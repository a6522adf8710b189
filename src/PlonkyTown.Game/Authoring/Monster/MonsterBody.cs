using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// A monster's model: a rig of named parts for its body plan (legs, hips, body, head, jaw, arms, tail, wings)
/// with the features of its look, in the monster's colours, facing +z and about twenty units tall. Each template
/// has its own material, so its colour pulse is its own.
/// </summary>
public static partial class MonsterBody
{
    public static MonsterRig Build(RosterEntry entry, Transform holder) => Build(entry, MonsterLook.Of(entry.Id), holder);

    /// <summary>A body of the entry's plan with a look of its own (the hero mode's kaiju are not in the roster).</summary>
    public static MonsterRig Build(RosterEntry entry, MonsterLook look, Transform holder)
    {
        var material = new Material(Shaders.DiffuseTint, entry.Id + "Body");
        var rig = new MonsterRig(holder, entry, look, material);
        switch (entry.Body)
        {
            case BodyKind.Brute:
                Upright(rig, brute: true);
                break;
            case BodyKind.Humanoid:
                Upright(rig, brute: false);
                break;
            case BodyKind.Beast:
                FourLegged(rig, reptile: false);
                break;
            case BodyKind.Reptile:
                FourLegged(rig, reptile: true);
                break;
            case BodyKind.Winged:
                Winged(rig);
                break;
            case BodyKind.Blob:
                Blob(rig);
                break;
            case BodyKind.Crawler:
                Crawler(rig);
                break;
            case BodyKind.Bug:
                Bug(rig);
                break;
            default:
                Saucer(rig);
                break;
        }

        return rig;
    }
}
