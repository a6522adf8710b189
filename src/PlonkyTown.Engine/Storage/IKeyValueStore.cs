namespace PlonkyTown.Engine.Storage;

/// <summary>
/// The persistent store of ints, floats and strings. A value read with the wrong type answers the default, so a
/// key that changed type between versions never throws into the game.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes what changed since the last flush to durable storage (nothing for the in-memory store).</summary>
    void Flush();
}
