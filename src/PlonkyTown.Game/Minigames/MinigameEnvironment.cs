using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames;

/// <summary>
/// A mini-game scene's own look of the air: its fog and ambient light while it is loaded, and the game scene's
/// back when it leaves (the city's fog is set for a camera far above the streets).
/// </summary>
public sealed class MinigameEnvironment : Component
{
    public bool fog;
    public Color fogColor = Color.White;
    public float fogStart = 200f;
    public float fogEnd = 600f;
    public Color ambient = new(0.45f, 0.47f, 0.52f, 1f);

    private bool savedFog;
    private Color savedFogColor;
    private float savedStart;
    private float savedEnd;
    private Color savedAmbient;
    private bool applied;

    protected override void Start()
    {
        var environment = RenderingSystem.Of(Runtime).Environment;
        savedFog = environment.Fog;
        savedFogColor = environment.FogColor;
        savedStart = environment.FogStartDistance;
        savedEnd = environment.FogEndDistance;
        savedAmbient = environment.AmbientLight;
        environment.Fog = fog;
        environment.FogColor = fogColor;
        environment.FogStartDistance = fogStart;
        environment.FogEndDistance = fogEnd;
        environment.AmbientLight = ambient;
        applied = true;
    }

    protected override void OnDestroy()
    {
        if (!applied)
        {
            return;
        }

        var environment = RenderingSystem.Of(Runtime).Environment;
        environment.Fog = savedFog;
        environment.FogColor = savedFogColor;
        environment.FogStartDistance = savedStart;
        environment.FogEndDistance = savedEnd;
        environment.AmbientLight = savedAmbient;
    }
}
