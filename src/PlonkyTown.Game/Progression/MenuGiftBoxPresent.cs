using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The present (box = the closed present's tap hint, hidden once open) on the gift screen: a small model that turns
/// slowly while its camera draws it (only while the screen shows); the lid pops, a flash bursts, and pooled coins
/// shower out, fall and settle in a pile. Coins are made once and reused; a bigger gift makes only the missing ones.
/// </summary>
public sealed class GiftBox : Component, IUpdatable
{
    private const float Gravity = -2600f;
    private const float OpenSeconds = 0.35f;
    private const float LidRest = 1.2f;
    private const float TurnDegreesPerSecond = 24f;

    // The coins settle below the present's foot, clear of the amount written under it.
    private const float Floor = -95f;
    private const float HalfWidth = 640f;

    public SceneObject? box;
    public SceneObject? boxExplode;
    /// <summary>The model's lid, in the model's units.</summary>
    public Transform? lid;

    public Camera? presentCamera;
    public Transform? presentModel;
    public Image? coinPrefab;
    public readonly List<Image> coins = [];
    public float force = 500f;

    /// <summary>
    /// Grows only together with coins in SpawnCoins; adding to one list alone would break the
    /// shared index.
    /// </summary>
    private readonly List<Vector3> velocities = [];
    private readonly List<float> spins = [];
    /// <summary>
    /// Seconds since the present opened; negative means closed, which keeps Update off the lid.
    /// </summary>
    private float openAge = -1f;

    public void ResetStuff()
    {
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].SceneObject.SetActive(false);
        }

        box?.SetActive(true);
        boxExplode?.SetActive(false);
        openAge = -1f;
        if (lid is not null)
        {
            lid.LocalPosition = new Vector3(0f, LidRest, 0f);
            lid.LocalEulerAngles = Vector3.Zero;
        }
    }

    public void Open(int coinCount) => SpawnCoins(coinCount);

    protected override void OnEnable() => presentCamera?.SceneObject.SetActive(true);

    protected override void OnDisable() => presentCamera?.SceneObject.SetActive(false);

    public void SpawnCoins(int amount)
    {
        boxExplode?.SetActive(true);
        box?.SetActive(false);
        openAge = 0f;
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].SceneObject.SetActive(false);
        }

        // Without a prefab the loop ends at once and only the lid moves.
        while (coinPrefab is not null && coins.Count < amount)
        {
            var made = SceneObject.Instantiate(coinPrefab.SceneObject, Transform).GetComponent<Image>()!;
            coins.Add(made);
            velocities.Add(Vector3.Zero);
            spins.Add(0f);
        }

        var random = Runtime.Random;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            coin.SceneObject.SetActive(true);
            coin.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
            coin.Transform.LocalScale = Vector3.One * random.Range(0.7f, 1.15f);
            // With force 500 a coin leaves at up to 1100 sideways either way and 1690 to 2190
            // upward.
            velocities[i] = new Vector3(random.Range(-force, force) * 2.2f, (1.3f * force * 2.6f) + random.Range(0f, force), 0f);
            spins[i] = random.Range(-force, force);
        }
    }

    public void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (openAge >= 0f && lid is not null)
        {
            openAge += dt;
            var t = MathF.Min(1f, openAge / OpenSeconds);
            lid.LocalPosition = new Vector3(-0.9f * t, LidRest + (1.6f * MathF.Sin(t * MathF.PI * 0.85f)), 0f);
            lid.LocalEulerAngles = new Vector3(0f, 0f, 40f * t);
        }

        if (presentModel is not null)
        {
            presentModel.LocalEulerAngles += new Vector3(0f, TurnDegreesPerSecond * dt, 0f);
        }

        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (!coin.SceneObject.ActiveSelf)
            {
                continue;
            }

            var v = velocities[i];
            v.Y += Gravity * dt;
            var p = coin.Transform.LocalPosition + (v * dt);
            if (p.Y < Floor && v.Y < 0f)
            {
                // A dull bounce, then the coins settle into a pile round the present.
                p.Y = Floor;
                v = new Vector3(v.X * 0.55f, -v.Y * 0.3f, 0f);
                spins[i] *= 0.5f;
            }

            p.X = Math.Clamp(p.X, -HalfWidth, HalfWidth);
            velocities[i] = v;
            coin.Transform.LocalPosition = p;
            coin.Transform.LocalEulerAngles = coin.Transform.LocalEulerAngles + new Vector3(0f, 0f, spins[i] * dt);
        }
    }
}
