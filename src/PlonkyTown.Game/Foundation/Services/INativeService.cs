namespace PlonkyTown.Game.Foundation;

/// <summary>Native utilities beneath <see cref="TQNativeManager"/>.</summary>
public interface INativeService
{
    void OpenStoreToRate();

    bool IsInstalled(string bundleId);
}
