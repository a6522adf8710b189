using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>Switches the city's shared materials between the normal and the snow look, with the snowfall.</summary>
public sealed class MaterialManager : Component
{
    public const float SnowBlend = 0.8f;

    /// <summary>The falling snow; it rides with the camera.</summary>
    public SceneObject? snowParticleManager;

    public Texture? snowTexture;
    public Material[] gameMaterials = [];

    /// <summary>Set as soon as the manager exists, so the first monster's set-up finds it.</summary>
    public static MaterialManager? Instance { get => GameSession.Current.Find<MaterialManager>(); private set => GameSession.Current.Put(value); }

    public void EnableSnow()
    {
        for (var i = 0; i < gameMaterials.Length; i++)
        {
            var material = gameMaterials[i];
            material.ShaderName = Shaders.DiffuseSnow;
            material.SetTexture("_SnowTexture", snowTexture);
            material.SetFloat("_BlendAlpha", SnowBlend);
        }

        snowParticleManager?.SetActive(true);
    }

    public void DisableSnow()
    {
        for (var i = 0; i < gameMaterials.Length; i++)
        {
            gameMaterials[i].ShaderName = Shaders.DiffuseTint;
        }

        snowParticleManager?.SetActive(false);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
