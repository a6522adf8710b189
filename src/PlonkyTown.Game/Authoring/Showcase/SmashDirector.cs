using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Walks the smash showcase's monster down its street, smashing what it reaches as the monster's attacks would,
/// dropping coins on the road ahead and calling in missiles and rockets; steps the effect pools as a run does.
/// </summary>
public sealed class SmashDirector : Component, IUpdatable
{
    /// <summary>Units per second of the walk.</summary>
    public const float WalkSpeed = 9f;

    /// <summary>Attack strength: health per second taken from each building within reach.</summary>
    public const float Strength = 90f;

    public const float AttackReach = 20f;
    public const float BodyReach = 12f;

    public FXManager? fx;
    public SmashStreet? street;
    public Transform? monster;
    public Transform? beam;
    public Transform? cameraHolder;

    /// <summary>Stand still and set off the first fuel tank rather than walk the street.</summary>
    public bool blast;

    public Text? tally;

    private float time;
    private long shown = -1;
    private int coinsLaid;
    private int shots;

    void IUpdatable.Update()
    {
        if (fx is null || street is null || monster is null)
        {
            return;
        }

        var dt = Runtime.Time.DeltaTime;
        GameData.deltaTime = dt;
        time += dt;
        var at = blast ? new Vector3(24f, 0f, -4f) : new Vector3(-6f + (time * WalkSpeed), 0f, 0f);
        monster.Position = at;
        if (cameraHolder is not null)
        {
            cameraHolder.Position = blast ? at + new Vector3(22f, 0f, 8f) : at;
        }

        if (blast)
        {
            SetOff();
        }
        else
        {
            Smash(at, dt);
            LayCoins(at);
            Shoot(at);
        }

        fx.MyUpdate(at);
        ShowTally();
    }

    private void ShowTally()
    {
        var coins = GameData.coinsCollectedThisRun;
        var key = ((long)GameData.score * 1000003L) + (GameData.rampageValue * 31L) + coins;
        if (tally is null || key == shown)
        {
            return;
        }

        shown = key;
        tally.Value = $"Score {GameData.score}   Coins {coins}   Rampage {GameData.rampageValue}";
    }

    private void SetOff()
    {
        // Late enough that the window has settled into its frame rate.
        if (time < 1.5f)
        {
            return;
        }

        var props = street!.Props;
        for (var i = 0; i < props.Count; i++)
        {
            if (props[i].destroyType == DestroyType.Explodes)
            {
                props[i].Attack(true, null);
                return;
            }
        }
    }

    private void Smash(Vector3 at, float dt)
    {
        var buildings = street!.Buildings;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (!building.falling && MathF.Abs(building.Transform.Position.X - at.X) < AttackReach * 0.5f)
            {
                building.Attack(dt * Strength, true, false);
            }
        }

        var props = street.Props;
        for (var i = 0; i < props.Count; i++)
        {
            if (Vector3.Distance(props[i].Transform.Position, at) < BodyReach)
            {
                props[i].Attack(true, beam);
            }
        }
    }

    // A coin every 12 units along the road, a little ahead of the monster.
    private void LayCoins(Vector3 at)
    {
        while (coinsLaid < 20 && (coinsLaid * 12f) + 10f < at.X + 40f)
        {
            var coin = fx!.GetMoney();
            coin.Transform.Position = new Vector3((coinsLaid * 12f) + 10f, 3.5f, coinsLaid % 2 == 0 ? 3f : -3f);
            coinsLaid++;
        }
    }

    private void Shoot(Vector3 at)
    {
        if (shots < (int)(time / 2.5f))
        {
            var from = at + new Vector3(50f, 30f, shots % 2 == 0 ? 40f : -40f);
            var target = at + new Vector3(10f, 0f, 0f);
            if (shots % 2 == 0)
            {
                var missile = fx!.GetMissile();
                missile.SetUpMissile(from, target, 1f);
                missile.Play();
            }
            else
            {
                var rocket = fx!.GetRocket();
                rocket.SetUpRocket(from, target, 80f, 1f);
                rocket.Play();
            }

            shots++;
        }
    }
}
