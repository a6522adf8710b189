/*
 * Builds the shooter's world in code as a flyer, inactive templates and the pools that refer to
 * them. Build goes in dependency order: the flyer with its three volley pools, the two pickups,
 * the enemy pools (robots drop those pickups), then the spawner, whose layouts point at the enemy
 * pools. Play happens in the plane x = 0, with the flyer near negative z, the spawner at positive
 * z, and enemies and pickups given negative speeds that carry them toward the flyer. Backdrop is a
 * separate call that adds two rows of scrolling tiles behind that plane.
 */
using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Minigames.Flappy;
using PlonkyTown.Game.Minigames.Shooter;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The shooter's world, seen from the side with the flow running toward −z (screen left): the flyer and its gun
/// with a volley pool per level, the three enemy kinds with their pools, the pickups, the wave layouts and the
/// scrolling sky. Numbers chosen by play: bullets at 30 units/s, enemies at 4-7 units/s, a wave every 3 s, and
/// every 10 waves +3 health, 1 unit/s faster and 15 % more often.
/// </summary>
public static class RududivuvuWorld
{
    public const int EnemyLayer = 27;
    /// <summary>
    /// Used for bats, the enemies built without health or a Shootable; those that can be shot go on
    /// EnemyLayer.
    /// </summary>
    public const int DodgeLayer = 29;
    public const int PickupLayer = 28;
    /// <summary>
    /// Passed to each enemy's movement as its limit, 13 units past the flyer's z of -19. From the
    /// spawner's z of 14 that is a run of 46 units, which a bat at 7 units/s covers in about 6.6
    /// seconds and a robot at 4 in 11.5.
    /// </summary>
    public const float OffscreenZ = -32f;
    public static readonly Vector3 FlyerStart = new(0f, 5f, -19f);
    public static readonly Vector3 SpawnerAt = new(0f, 0f, 14f);

    /// <summary>
    /// Handles to what Build made. Enemies holds the pools in the order bats, spikies, robots,
    /// while Ammo and Coin are the inactive pickup templates.
    /// </summary>
    public sealed record Parts(RududivuvuPlayerCollisions Player, RududivuvuShoot Gun, EnemySpawner Spawner, RududivuvuPooling[] Enemies, SceneObject Ammo, SceneObject Coin);

    public static Parts Build(Transform root, Camera camera, Transform? healthBars, AudioClip? shoot)
    {
        var flyer = new SceneObject("Flyer", root);
        flyer.Transform.LocalPosition = FlyerStart;
        var body = ToyKit.Model(flyer.Transform, "Body", RududivuvuModels.Flyer(), Vector3.Zero);
        var muzzle = new SceneObject("Muzzle", flyer.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.3f, 1.6f);
        flyer.AddComponent<SphereCollider>().Radius = 0.8f;
        flyer.GetComponent<SphereCollider>()!.IsTrigger = true;
        // A kinematic body leaves the flyer's position to RududivuvuMovements rather than to
        // forces, and the trigger collider reports overlaps without pushing anything away.
        flyer.AddComponent<Rigidbody>().IsKinematic = true;
        flyer.AddComponent<RududivuvuMovements>().mainCam = camera;
        flyer.GetComponent<RududivuvuMovements>()!.moveSpeed = 14f;
        var gun = flyer.AddComponent<RududivuvuShoot>();
        gun.fireFrom = muzzle.Transform;
        // The order is the upgrade order: one, three, then five bullets. The angles are degrees in
        // steps of 7 around straight ahead, so the widest volley spans 28 degrees.
        gun.attackPools = [Volleys(root, "Single", [0f], shoot), Volleys(root, "Three", [-7f, 0f, 7f], shoot), Volleys(root, "Five", [-14f, -7f, 0f, 7f, 14f], shoot)];
        var player = flyer.AddComponent<RududivuvuPlayerCollisions>();
        player.playerShoot = gun;
        player.shooter = gun;
        // Only the body model is switched off on death. The burst hangs on the flyer itself, so
        // hiding the body does not hide the effect.
        player.disableOnDeath = body;
        player.deathEffect = MinigameEffects.Burst(flyer.Transform, "DeathEffect", RududivuvuModels.Orange, new Color(1f, 0.9f, 0.3f, 1f), 1.6f, 1.2f);

        var ammo = Pickup<AmmoPickup>(root, "AmmoPickup", RududivuvuModels.Ammo(), new Color(1f, 0.4f, 0.3f, 1f));
        var coin = Pickup<CoinPickup>(root, "CoinPickup", WhackAWormWorld.CoinMesh(), new Color(1f, 0.9f, 0.3f, 1f), 0.07f);

        // With no bar colour, EnemyPool adds neither health nor a Shootable, so the health of 0
        // passed here is never read.
        var bats = EnemyPool<EnemyPoolable>(root, "Bat", RududivuvuModels.Bat(), DodgeLayer, -7f, 0f, camera, null, null);
        var spikies = EnemyPool<ShootableEnemyPoolable>(root, "Spiky", RududivuvuModels.Spiky(), EnemyLayer, -5f, 5f, camera, new Color(0.4f, 0.85f, 0.4f, 1f), null);
        // The drops refer to the pickup templates, which is why those are built before this pool.
        var robots = EnemyPool<RobotPoolable>(root, "Robot", RududivuvuModels.Robot(), EnemyLayer, -4f, 10f, camera, new Color(0.7f, 0.8f, 0.95f, 1f), [(ammo, 15f), (coin, 25f)]);

        var spawnerObject = new SceneObject("EnemySpawner", root);
        spawnerObject.Transform.LocalPosition = SpawnerAt;
        var spawner = spawnerObject.AddComponent<EnemySpawner>();
        spawner.healthBarCanvasTransform = healthBars;
        spawner.timeBetweenSpawns = 3f;
        spawner.amountToPowerupHealth = 3f;
        spawner.amountToPowerupSpeed = 1f;
        spawner.amountToPowerupSpawnRate = 0.15f;
        spawner.spawnsToPowerup = 10;
        // The five chances add up to 100. The first three layouts, 75 of that, have no delay; the
        // robot and bat mix and the five-spiky wave carry delays of 15 and 30. Each enemy is
        // written as pool, z, y.
        spawner.spawnPositions =
        [
            Layout(30f, 0f, (bats, 0f, 2f), (bats, 2f, 6f), (bats, 4f, 10f)),
            Layout(25f, 0f, (spikies, 0f, 3f), (spikies, 1f, 9f)),
            Layout(20f, 0f, (robots, 0f, 6f)),
            Layout(15f, 15f, (robots, 0f, 6f), (bats, 3f, 1f), (bats, 3f, 11f)),
            Layout(10f, 30f, (spikies, 0f, 0f), (spikies, 2f, 3f), (spikies, 4f, 6f), (spikies, 2f, 9f), (spikies, 0f, 12f)),
        ];
        return new Parts(player, gun, spawner, [bats, spikies, robots], ammo, coin);
    }

    /// <summary>
    /// Turns the compact tuples into a SpawnPosition. Z comes before Y in the tuple but not in the
    /// vector, so (bats, 2f, 6f) becomes the position (0, 6, 2); x stays 0 to keep enemies in the
    /// flyer's plane.
    /// </summary>
    private static SpawnPosition Layout(float chance, float after, params (RududivuvuPooling Pool, float Z, float Y)[] enemies)
    {
        var spawns = new EnemySpawn[enemies.Length];
        for (var i = 0; i < enemies.Length; i++)
        {
            spawns[i] = new EnemySpawn { poolToSpawnFrom = enemies[i].Pool, position = new Vector3(0f, enemies[i].Y, enemies[i].Z) };
        }

        return new SpawnPosition { chance = chance, timeBeforeCanSpawn = after, spawns = spawns };
    }

    /// <summary>
    /// Makes one inactive volley template with a bullet per angle, and a pool that refers to it. A
    /// volley is pooled as a whole, so the pool's limit of 20 counts volleys rather than bullets.
    /// </summary>
    private static RududivuvuAttackPooling Volleys(Transform root, string name, float[] angles, AudioClip? shoot)
    {
        var template = new SceneObject("Volley" + name, root);
        var attack = template.AddComponent<RududivuvuAttack>();
        attack.shootClip = shoot;
        var bullets = new Bullet[angles.Length];
        var mesh = RududivuvuModels.Bullet();
        for (var i = 0; i < angles.Length; i++)
        {
            var bullet = ToyKit.Model(template.Transform, "Bullet" + i, mesh, Vector3.Zero, ToyKit.Glow, shadows: false);
            // Turning about x tilts the bullet within the y-z plane, so a spread fans up and down
            // on screen and never leaves the plane the enemies fly in.
            bullet.Transform.LocalEulerAngles = new Vector3(angles[i], 0f, 0f);
            bullet.AddComponent<SphereCollider>().Radius = 0.3f;
            bullet.GetComponent<SphereCollider>()!.IsTrigger = true;
            var body = bullet.AddComponent<Rigidbody>();
            // This body is not made kinematic as the flyer's is, so gravity has to be off for
            // shots to keep a straight line.
            body.UseGravity = false;
            var b = bullet.AddComponent<Bullet>();
            b.speed = 30f;
            b.damageDeals = 1f;
            bullets[i] = b;
        }

        attack.projectiles = bullets;
        template.SetActive(false);
        var pool = new SceneObject("Pool" + name, root).AddComponent<RududivuvuAttackPooling>();
        pool.maxInPool = 20;
        pool.typeToPool = attack;
        return pool;
    }

    /// <summary>
    /// Makes an inactive pickup template. Collider and sparkle sit on the outer object and the mesh
    /// on a child, which keeps them apart from the mesh's scale and spin.
    /// </summary>
    private static SceneObject Pickup<T>(Transform root, string name, Mesh mesh, Color sparkle, float scale = 1f)
        where T : RududivuvuPickup, new()
    {
        var pickup = new SceneObject(name, root) { Layer = PickupLayer };
        var model = ToyKit.Model(pickup.Transform, "Model", mesh, Vector3.Zero);
        // Scales the mesh alone: the coin shrinks to 0.07 of its size while its trigger keeps the
        // full 0.9 radius.
        model.Transform.LocalScale = new Vector3(scale);
        model.AddComponent<RotateStuff>().rotatePerUpdate = new Vector3(0f, 3f, 0f);
        var ball = pickup.AddComponent<SphereCollider>();
        ball.Radius = 0.9f;
        ball.IsTrigger = true;
        var component = pickup.AddComponent<T>();
        component.objCollider = ball;
        component.objRender = model.GetComponent<MeshRenderer>();
        // Equal to the robots' starting speed, so a dropped pickup drifts on at the pace a robot
        // has before any speed-up.
        component.moveSpeed = -4f;
        component.pickupEffect = MinigameEffects.Burst(pickup.Transform, "Sparkle", sparkle, Color.White, 0.8f, 0.5f);
        pickup.SetActive(false);
        return pickup;
    }

    /// <summary>
    /// Makes one inactive enemy template and the pool that refers to it. barColour decides more
    /// than a colour: null gives a shielded enemy without health, while a value adds health, a bar
    /// and a Shootable. T has to agree with that choice, since only a ShootableEnemyPoolable gets
    /// its death bindings below.
    /// </summary>
    private static RududivuvuPooling EnemyPool<T>(Transform root, string name, Mesh mesh, int layer, float speed, float health, Camera camera, Color? barColour, (SceneObject Pickup, float Chance)[]? drops)
        where T : EnemyPoolable, new()
    {
        var enemy = new SceneObject(name, root) { Layer = layer };
        // Holds everything visible, namely the model, alert, shield and health bar, so that hiding
        // this one object on death hides them together.
        var look = new SceneObject("Look", enemy.Transform);
        var model = ToyKit.Model(look.Transform, "Model", mesh, Vector3.Zero);
        var bob = model.AddComponent<RotateStuff>();
        // The name picks the behaviour here: only "Spiky" spins, and any other enemy gets the
        // component with zero rotation.
        bob.rotatePerUpdate = name == "Spiky" ? new Vector3(0f, 0f, 2f) : Vector3.Zero;
        var alert = ToyKit.Model(look.Transform, "Alert", RududivuvuModels.Alert(), Vector3.Zero, ToyKit.Glow, shadows: false);
        var npcAlert = enemy.AddComponent<NPCAlert>();
        npcAlert.AlertObject = alert;
        npcAlert.NPC = enemy.Transform;
        npcAlert.NPCRender = model.GetComponent<MeshRenderer>();

        var collider = enemy.AddComponent<SphereCollider>();
        collider.Radius = 0.85f;
        collider.IsTrigger = true;
        var movement = enemy.AddComponent<RududivuvuNPCMovement>();
        movement.moveSpeed = speed;
        movement.offscreenz = OffscreenZ;
        if (drops is not null)
        {
            var dropper = enemy.AddComponent<PickupDropper>();
            dropper.droppablePickups = Array.ConvertAll(drops, d => new PickupDrop { pickupObj = d.Pickup, dropChance = d.Chance });
        }

        var manager = enemy.AddComponent<NPCManager>();
        manager.movement = movement;
        if (barColour is null)
        {
            // Bullets pass through what cannot be shot: a shield bubble and no health bar say so before a shot
            // is wasted on it.
            ToyKit.Model(look.Transform, "Shield", RududivuvuModels.Shield(), Vector3.Zero, RududivuvuModels.ShieldMaterial, shadows: false);
        }

        if (barColour is { } colour)
        {
            var health0 = enemy.AddComponent<NPCHealth>();
            health0.maxHealth = health;
            health0.healthBarOffset = new Vector3(0f, 1.5f, 0f);
            // The bar rides over the enemy's head and goes with its body when it bursts.
            var barRoot = new SceneObject("HealthBar", look.Transform);
            barRoot.Transform.LocalPosition = new Vector3(0.6f, 1.5f, 0f);
            ToyKit.Model(barRoot.Transform, "Track", Meshes.Box(new Vector3(0.1f, 0.34f, 2.1f), MenuPalette.Navy), Vector3.Zero, ToyKit.Glow, shadows: false);
            // The fill is 0.1 smaller than the track in height and length, leaving a border of
            // 0.05 all round. The 0.02 shift in x brings its face toward the camera, so the two
            // boxes do not flicker over each other.
            var fill = ToyKit.Model(barRoot.Transform, "Fill", Meshes.Box(new Vector3(0.1f, 0.24f, 2f), colour), new Vector3(0.02f, 0f, 0f), ToyKit.Glow, shadows: false);
            var bar = barRoot.AddComponent<NPCHealthBar>();
            bar.health = health0;
            bar.fill = fill.Transform;
            manager.health = health0;
            manager.shootable = enemy.AddComponent<Shootable>();
        }

        var poolable = enemy.AddComponent<T>();
        if (poolable is ShootableEnemyPoolable shootable)
        {
            shootable.hideOnDeath = look;
            shootable.enemyCollider = collider;
            // Parented to the enemy and not to its look, so the burst still shows once the look is
            // hidden.
            shootable.deathEffect = MinigameEffects.Burst(enemy.Transform, "DeathEffect", barColour ?? Color.White, new Color(1f, 0.85f, 0.3f, 1f), 1.2f);
        }

        enemy.SetActive(false);
        var pool = new SceneObject("Pool" + name, root).AddComponent<RududivuvuPooling>();
        pool.maxInPool = 20;
        pool.typeToPool = poolable;
        return pool;
    }

    /// <summary>The sky's two scrolling rows: far pastel towers and hills, and nearer clouds.</summary>
    public static (Parallax Far, Parallax Near) Backdrop(Transform root)
    {
        // The towers stand at x = -30 and the clouds at x = -8, both behind the play plane as seen
        // from the camera. The farther row scrolls at 0.05 against 0.12, which gives the sense of
        // depth.
        var far = Row(root, "FarTowers", new Vector3(-30f, 0f, -50f), 30f, 5, 0.05f, TowersTile);
        var near = Row(root, "Clouds", new Vector3(-8f, 0f, -40f), 24f, 5, 0.12f, CloudsTile);
        far.stopped = false;
        near.stopped = false;
        return (far, near);
    }

    /// <summary>
    /// Lays count tiles end to end along z and hands them to a Parallax. Five tiles of length 30
    /// have centres at 0, 30, 60, 90 and 120 from the holder. The last one is recorded as endTile,
    /// so count must be at least 1.
    /// </summary>
    private static Parallax Row(Transform root, string name, Vector3 at, float length, int count, float speed, Func<int, Mesh> tile)
    {
        var holder = new SceneObject(name, root);
        holder.Transform.LocalPosition = at;
        var parallax = holder.AddComponent<Parallax>();
        parallax.tileLength = length;
        parallax.scrollSpeed = speed;
        parallax.tilesInParallax = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            parallax.tilesInParallax[i] = ToyKit.Model(holder.Transform, name + i, tile(i), new Vector3(0f, 0f, i * length), shadows: false).Transform;
        }

        parallax.endTile = parallax.tilesInParallax[count - 1];
        return parallax;
    }

    private static Mesh TowersTile(int index)
    {
        var b = new MeshBuilder();
        Color[] walls = [new(1f, 0.75f, 0.8f, 1f), new(0.75f, 0.8f, 1f, 1f), new(1f, 0.9f, 0.65f, 1f), new(0.7f, 0.92f, 0.85f, 1f)];
        for (var i = 0; i < 5; i++)
        {
            // Gives a repeatable height from 8 to 18 without a random source: tile 1, tower 2 has
            // (7 + 10) % 11 = 6, so 14. The base is at y = -6, which puts that roof at 8.
            var height = 8f + (((index * 7) + (i * 5)) % 11);
            var z = -12f + (i * 6f);
            var wall = walls[(index + i) % walls.Length];
            b.Block(new Vector3(-2f, -6f, z - 2.2f), new Vector3(2f, height - 6f, z + 2.2f), wall);
            // One window row per full 3 units of height, so a tower of 14 gets four. The top row
            // ends at or below the roof, and the panes sit on the +x face, which the camera sees.
            for (var w = 0; w < (int)(height / 3f); w++)
            {
                b.Block(new Vector3(2f, -4f + (w * 3f), z - 1.2f), new Vector3(2.1f, -3f + (w * 3f), z + 1.2f), new Color(1f, 1f, 0.85f, 1f));
            }
        }

        // The ground spans z from -15 to 15, exactly the row's tile length of 30, so neighbouring
        // tiles meet without a gap. Its top at -5.5 covers the foot of the towers.
        b.Block(new Vector3(-6f, -40f, -15f), new Vector3(30f, -5.5f, 15f), new Color(0.5f, 0.78f, 0.45f, 1f));
        return b.Build("TowersTile" + index);
    }

    private static Mesh CloudsTile(int index)
    {
        var b = new MeshBuilder();
        // For tiles 0 to 4 the remainders are 0, 3, 1, 4, 2, giving heights of 9, 12, 10, 13 and
        // 11, so neighbouring clouds differ in height. The z offset is scattered the same way.
        var y = 9f + (index * 3 % 5);
        var z = -6f + (index * 5 % 9);
        b.Sphere(new Vector3(0f, y, z), 1.8f, Color.White, 10, 8);
        b.Sphere(new Vector3(0f, y - 0.4f, z + 2f), 1.4f, Color.White, 10, 8);
        b.Sphere(new Vector3(0f, y - 0.5f, z - 1.9f), 1.2f, Color.White, 10, 8);
        // Even tiles get a second, smaller cloud about 8 units lower, which breaks up the
        // repetition along the row.
        if (index % 2 == 0)
        {
            b.Sphere(new Vector3(-1f, y - 8f, z + 8f), 1.2f, Color.White, 10, 8);
            b.Sphere(new Vector3(-1f, y - 8.3f, z + 9.5f), 0.9f, Color.White, 10, 8);
        }

        return b.Build("CloudsTile" + index);
    }
}
