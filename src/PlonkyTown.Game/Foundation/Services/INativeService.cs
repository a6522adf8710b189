namespace PlonkyTown.Game.Foundation.Services;

/// <summary>Native utilities beneath <see cref="TQNativeManager"/>.</summary>
public interface INativeService
{
    void OpenStoreToRate();

    bool IsInstalled(string bundleId);
}
