using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Run.Tools;

/// <summary>
/// The tools' small file layer: texts written are kept in memory by path (and handed to the host's writer when
/// it gives one); reading always loads the shipped resource of that path, never a text written here.
/// </summary>
public static class TQFile
{
    /// <summary>The texts written so far, by path (this game's).</summary>
    public static Dictionary<string, string> m_FakeFileIO => S.files;

    public static void WriteAllText(string path, string contents)
    {
        m_FakeFileIO[path] = contents;
        HostWriter?.Invoke(path, contents);
    }

    /// <summary>Where the host lets the tools write real files (the export tool's output), or none.</summary>
    public static Action<string, string>? HostWriter
    {
        get => S.hostWriter;
        set => S.hostWriter = value;
    }

    private static TQFileState S => GameSession.Current.Get<TQFileState>();

    public static bool Exists(string path) => m_FakeFileIO.ContainsKey(path);

    public static string ReadAllText(string path)
    {
        var runtime = EngineRuntime.Current;
        var text = runtime.Resources.Load(path) ?? "";
        runtime.Log.Info(text);
        return text;
    }
}
