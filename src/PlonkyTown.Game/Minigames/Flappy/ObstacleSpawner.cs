using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>
/// Scrolls a pooled row of obstacles toward the demon; one that has left the screen goes back to the pool and is
/// placed again behind the last one, at most one a frame.
/// </summary>
public sealed class ObstacleSpawner : Component, IUpdatable
{
    /// <summary>The obstacle to copy; itself the pool's last member.</summary>
    public FlappyObstacle? obstacle;
    public int obstaclesInPool;

    /// <summary>Local depth at which an obstacle has left the screen.</summary>
    public float farLeft;
    public float distanceBetweenObstacles = 1f;
    public float minObstacleY;
    public float maxObstacleY;

    /// <summary>Units per 1/60 s.</summary>
    public float scrollSpeed = 1f;
    public float previousObsZ = 10f;
    public Transform? previousSpawnObj;
    public List<FlappyObstacle> activeObstacles = [];
    public List<FlappyObstacle> inactiveObstacles = [];
    public bool stopped;

    /// <summary>Draws a height uniformly in [min, max]; tests pin it.</summary>
    public Func<float, float, float>? RandomHeight { get; set; }

    public void Update()
    {
        if (stopped)
        {
            return;
        }

        var move = -scrollSpeed * GameData.deltaTime * 60f;
        for (var i = 0; i < activeObstacles.Count; i++)
        {
            activeObstacles[i].Transform.Translate(new Vector3(0f, 0f, move));
        }

        for (var i = 0; i < activeObstacles.Count; i++)
        {
            if (activeObstacles[i].Transform.LocalPosition.Z <= farLeft)
            {
                inactiveObstacles.Add(activeObstacles[i]);
                activeObstacles.RemoveAt(i);
                i--;
            }
        }

        if (inactiveObstacles.Count == 0)
        {
            return;
        }

        var next = inactiveObstacles[0];
        inactiveObstacles.RemoveAt(0);
        var depth = (previousSpawnObj is null ? previousObsZ : previousSpawnObj.LocalPosition.Z) + distanceBetweenObstacles;
        var height = RandomHeight?.Invoke(minObstacleY, maxObstacleY) ?? Rand.Range(minObstacleY, maxObstacleY);
        next.Transform.LocalPosition = new Vector3(0f, height, depth);
        previousSpawnObj = next.Transform;
        activeObstacles.Add(next);
        next.Spawn();
    }

    protected override void Start()
    {
        if (obstacle is null)
        {
            return;
        }

        var parent = obstacle.Transform.Parent;
        for (var i = 0; i < obstaclesInPool - 1; i++)
        {
            var copy = SceneObject.Instantiate(obstacle.SceneObject, parent);
            inactiveObstacles.Add(copy.GetComponent<FlappyObstacle>()!);
        }

        inactiveObstacles.Add(obstacle);
    }
}
