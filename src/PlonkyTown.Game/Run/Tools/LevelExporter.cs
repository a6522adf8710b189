using System.Text;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Tools;

/// <summary>
/// Writes the city's tile designs as the level file: every design goes into the one document the loader reads,
/// and the designs are also logged in documents of at most fifty.
/// </summary>
public class LevelExporter : Component
{
    public const int MAX_PER_FILE = 50;

    public List<TilePrefab> tiles = [];

    /// <summary>Where the export is stored; the loader reads it as "JSON/LevelDataCity".</summary>
    public virtual string OutputPath => "JSON/LevelDataCity.json";

    /// <summary>The document last written, for the tool's callers.</summary>
    public string? Written { get; private set; }

    protected override void Start() => Export();

    public void Export()
    {
        // The log keeps the fifty-tile documents; the file gets them all, so no design is lost past fifty.
        for (var chunk = 0; chunk < tiles.Count; chunk += MAX_PER_FILE)
        {
            Runtime.Log.Info(Document(chunk, Math.Min(tiles.Count, chunk + MAX_PER_FILE)));
        }

        if (tiles.Count == 0)
        {
            return;
        }

        Written = Document(0, tiles.Count);
        TQFile.WriteAllText(OutputPath, Written);
    }

    /// <summary>One document of the tiles in [from, to).</summary>
    public string Document(int from, int to)
    {
        var text = new StringBuilder(64 * 1024);
        text.Append('{').Append("\"Tiles\":[");
        for (var i = from; i < to; i++)
        {
            var tile = tiles[i];
            tile.SceneObject.SetActive(true);
            if (i != from)
            {
                text.Append(',');
            }

            text.Append(tile.GetJson());
        }

        return text.Append(']').Append('}').ToString();
    }
}
