using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// One world's tile designs and piece templates: reads the level file once, indexes the templates by name and
/// keeps the pools of idle tiles and pieces. The streamer asks it for tiles; it never destroys one.
/// </summary>
public abstract partial class TileLoader : Component
{
    /// <summary>The piece names the tiles swap trees for; every world must have templates of both.</summary>
    public const string CowName = "Cow";
    public const string XmasTreeName = "XmasTree";

    /// <summary>An empty tile with its three holders.</summary>
    public Tile? tileTemplate;

    public GroundPiece[] groundPrefabs = [];
    public BuildingPiece[] buildingPrefabs = [];
    public PropPiece[] propPrefabs = [];

    /// <summary>Piece name → template object.</summary>
    public readonly Dictionary<string, SceneObject> templateMap = new(StringComparer.Ordinal);

    /// <summary>Piece name → idle piece objects of that template, first in first out.</summary>
    public readonly Dictionary<string, List<SceneObject>> recycleDictionary = new(StringComparer.Ordinal);

    /// <summary>Every design in each of its four rotations.</summary>
    public readonly List<TileData> tileInfo = [];

    /// <summary>Idle tile objects, first in first out.</summary>
    public readonly List<Tile> spentTiles = [];

    /// <summary>The candidates of the latest choice.</summary>
    public readonly List<TileData> validTiles = [];

    // The codes the latest choice asked for; -1 asks nothing.
    public int north = TileData.FreeSide;
    public int south = TileData.FreeSide;
    public int east = TileData.FreeSide;
    public int west = TileData.FreeSide;

    private bool loaded;
    private bool warmed;

    /// <summary>Pieces made ahead for this many tiles of the heaviest design, so play creates none.</summary>
    public const int WarmTiles = 10;

    /// <summary>The resource path of this world's level file.</summary>
    public abstract string GetJSONFILE();

    /// <summary>Why this world has no designs, when its level file could not be used; else null.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Tile objects made so far (idle or live); stops growing once the pools are warm.</summary>
    public int TilesCreated { get; private set; }

    /// <summary>Piece objects made so far; stops growing once the pools are warm.</summary>
    public int PiecesCreated { get; private set; }

    /// <summary>Reads the level file and indexes the templates, once; the streamer may call it before start-up.</summary>
    public void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        IndexTemplates();
        LoadDesigns();
    }

    protected override void Awake() => EnsureLoaded();

    private void IndexTemplates()
    {
        for (var i = 0; i < groundPrefabs.Length; i++)
        {
            Index(groundPrefabs[i].name, groundPrefabs[i].SceneObject);
        }

        for (var i = 0; i < buildingPrefabs.Length; i++)
        {
            Index(buildingPrefabs[i].name, buildingPrefabs[i].SceneObject);
        }

        for (var i = 0; i < propPrefabs.Length; i++)
        {
            Index(propPrefabs[i].name, propPrefabs[i].SceneObject);
        }
    }

    private void Index(string name, SceneObject template)
    {
        if (!templateMap.TryAdd(name, template))
        {
            throw new InvalidOperationException($"TileLoader:: two piece templates are named \"{name}\" in {GetType().Name}");
        }

        recycleDictionary[name] = [];
    }

    private void LoadDesigns()
    {
        var file = GetJSONFILE();
        var text = Runtime.Resources.Load(file);
        try
        {
            if (text is null)
            {
                throw new LevelDataException(file, "-", "-", "the level file is missing");
            }

            var designs = LevelDataReader.Read(file, text);
            CheckTemplates(file, designs);
            tileInfo.AddRange(designs);
        }
        catch (LevelDataException e)
        {
            // A damaged file leaves this world with empty tiles; the game goes on.
            LoadError = e.Message;
            Runtime.Log.Error("TileLoader:: " + e.Message);
        }
    }

    /// <summary>Every piece a design names must have a template, as must the cow and the Christmas tree.</summary>
    private void CheckTemplates(string file, List<TileData> designs)
    {
        foreach (var name in (ReadOnlySpan<string>)[CowName, XmasTreeName])
        {
            if (!templateMap.ContainsKey(name))
            {
                throw new LevelDataException(file, "-", "Props", $"no piece template named \"{name}\"");
            }
        }

        for (var d = 0; d < designs.Count; d += 4)
        {
            var design = designs[d];
            var tile = (d / 4).ToString(System.Globalization.CultureInfo.InvariantCulture) + " \"" + design.designName + "\"";
            Check(file, tile, "Ground", design.groundInfo);
            Check(file, tile, "Buildings", design.buildingInfo);
            Check(file, tile, "Props", design.propInfo);
        }
    }

    private void Check<T>(string file, string tile, string list, List<T> pieces) where T : PieceData
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!templateMap.ContainsKey(pieces[i].name))
            {
                throw new LevelDataException(file, tile, $"{list}[{i}].Name", $"no piece template named \"{pieces[i].name}\"");
            }
        }
    }

    /// <summary>
    /// Fills the pools once, behind the in-game loader: for every piece, enough copies for <see cref="WarmTiles"/>
    /// tiles of the design that uses it most, and the tile objects themselves. Made off, under the loader. Cows
    /// and Christmas trees come with a few monsters only and are made when first asked for.
    /// </summary>
    public void WarmPools()
    {
        EnsureLoaded();
        if (warmed || tileTemplate is null)
        {
            return;
        }

        warmed = true;
        var most = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var d = 0; d < tileInfo.Count; d += 4)
        {
            Count(most, tileInfo[d]);
        }

        foreach (var (name, count) in most)
        {
            var pool = recycleDictionary[name];
            for (var i = pool.Count; i < count * WarmTiles; i++)
            {
                var piece = SceneObject.Instantiate(templateMap[name], Transform);
                piece.SetActive(false);
                Physics.Prepare(piece);
                PiecesCreated++;
                pool.Add(piece);
            }
        }

        for (var i = spentTiles.Count; i < WarmTiles + 2; i++)
        {
            var tile = SceneObject.Instantiate(tileTemplate, Transform);
            tile.SceneObject.SetActive(false);
            TilesCreated++;
            spentTiles.Add(tile);
        }
    }

    private static void Count(Dictionary<string, int> most, TileData design)
    {
        var here = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var piece in design.groundInfo.Cast<PieceData>().Concat(design.buildingInfo).Concat(design.propInfo))
        {
            here[piece.name] = here.GetValueOrDefault(piece.name) + 1;
        }

        foreach (var (name, count) in here)
        {
            most[name] = Math.Max(most.GetValueOrDefault(name), count);
        }
    }

    /// <summary>An idle object of the named piece, else a new one from its template.</summary>
    public SceneObject? TakePiece(string name, Transform parent)
    {
        if (recycleDictionary.TryGetValue(name, out var pool) && pool.Count > 0)
        {
            var piece = pool[0];
            pool.RemoveAt(0);
            piece.Transform.SetParent(parent, false);
            return piece;
        }

        if (!templateMap.TryGetValue(name, out var template))
        {
            Runtime.Log.Error($"TileLoader:: no piece template named \"{name}\" in {GetJSONFILE()}");
            return null;
        }

        PiecesCreated++;
        return SceneObject.Instantiate(template, parent);
    }

    private Tile NewTile(Transform parent)
    {
        if (spentTiles.Count > 0)
        {
            var tile = spentTiles[0];
            spentTiles.RemoveAt(0);
            tile.Transform.SetParent(parent, false);
            tile.SceneObject.SetActive(true);
            return tile;
        }

        TilesCreated++;
        return SceneObject.Instantiate(tileTemplate!, parent);
    }
}
