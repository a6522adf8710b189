using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// The medieval town. Its lanes run off the middle of a side, so a lane seen on one side as code 4 (left of the
/// middle, looking out) is code 5 seen from the neighbour: the asked codes swap before the city's rule.
/// </summary>
public sealed class FantasyWorldManager : WorldManager
{
    public const int LeftLane = 4;
    public const int RightLane = 5;

    /// <summary>The two banner colours that flash against each other.</summary>
    public Material? red;
    public Material? blue;

    public override bool TileFits(bool startTile, int north, int south, int east, int west, TileData tileData) =>
        WorldCityManager.Fits(startTile, Swap(north), Swap(south), Swap(east), Swap(west), tileData);

    public static int Swap(int code) => code switch
    {
        LeftLane => RightLane,
        RightLane => LeftLane,
        _ => code,
    };

    public override void SetUp(bool firstSetup)
    {
        base.SetUp(firstSetup);
        SpawnStartingVehicles();
    }

    public override void Restart()
    {
        base.Restart();
        vehicleManager?.ClearAllCars();
    }

    public override void MyUpdate(bool inGame)
    {
        base.MyUpdate(inGame);
        StepVehicles();
        AnimateLights();
    }

    private void AnimateLights()
    {
        var t = Math.Clamp(MathF.Abs(MathF.Sin(4f * (float)Runtime.Time.ScaledTime)), 0f, 1f);
        var redColour = new Color(1f, 0f, 0f, 1f);
        var blueColour = new Color(0f, 0f, 1f, 1f);
        if (red is not null)
        {
            red.Color = Lerp(redColour, blueColour, t);
        }

        if (blue is not null)
        {
            blue.Color = Lerp(blueColour, redColour, t);
        }
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
