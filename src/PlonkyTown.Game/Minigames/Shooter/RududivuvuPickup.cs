using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>
/// A pickup drifting toward the flyer; it is destroyed when it leaves the screen, or after its sparkle once taken.
/// Its speed is negative (toward −z), and the spawner's added speed grows more negative with the waves.
/// </summary>
public class RududivuvuPickup : Component, IUpdatable
{
    public Frustum? planes;
    public Collider? objCollider;
    public Renderer? objRender;
    public float moveSpeed;
    public ParticleSystem? pickupEffect;
    public EnemySpawner? enemySpawner;

    private bool collected;

    public virtual void Collect()
    {
        collected = true;
        if (objRender is not null)
        {
            objRender.Enabled = false;
        }

        if (objCollider is not null)
        {
            objCollider.Enabled = false;
        }

        pickupEffect?.Play();
        StartRoutine(WaitForEffectEnd());
    }

    public bool CheckIfOffscreen() => planes is { } frustum && objCollider is not null && objCollider.Enabled && !frustum.Intersects(objCollider.Bounds);

    public IEnumerable<Wait?> WaitForEffectEnd()
    {
        yield return Wait.Seconds(pickupEffect?.Duration ?? 0f);
        SceneObject.Destroy(SceneObject);
    }

    public void Update()
    {
        if (enemySpawner is not null)
        {
            Transform.Translate(new Vector3(0f, 0f, (moveSpeed + enemySpawner.pickupAddedSpeed) * GameData.deltaTime), Space.World);
        }

        if (!collected && CheckIfOffscreen())
        {
            collected = true;
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void Awake()
    {
        if (RududivuvuController.Instance?.mainCamera is { } camera)
        {
            planes = camera.Frustum;
        }

        enemySpawner = Runtime.Scenes.FindComponent<EnemySpawner>();
    }
}
