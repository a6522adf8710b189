namespace PlonkyTown.Game.Foundation.Services.Native;

/// <summary>Native utilities beneath <see cref="TQNativeManager"/>.</summary>
public interface INativeService
{
    void OpenStoreToRate();

    bool IsInstalled(string bundleId);
}
