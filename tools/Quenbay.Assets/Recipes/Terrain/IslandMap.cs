/*
 * Reads an island's text file once, in the constructor, and answers questions about its cells from
 * then on. Lines before the first section header are settings; later ones are kept with their
 * header for Section to look up. The cells and numbers can be taken out only after the whole file
 * is read. ToPixel and ToGrid convert between cells and background pixels for ground at height 0.
 */
using System.Globalization;
using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The part of an island setup that its pictures are painted from.</summary>
internal sealed class IslandMap
{
    public const string Folder = "content/IslandSetups";
    public const int TileSize = 1024;

    private readonly Dictionary<string, string> _settings = [];
    private readonly List<(string Section, string Text)> _lines = [];
    private readonly List<string> _rows;

    public IslandMap(string id)
    {
        string path = Path.Combine(SourceFiles.RepositoryRoot, Folder, $"{id}.txt");
        string section = "";
        foreach (string line in File.ReadLines(path).Select(text => text.Trim()))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (line[0] == '[')
            {
                section = line;
            }
            else if (section == "")
            {
                // A repeated key keeps its last value, a line without "=" throws, and anything
                // after a second "=" is dropped.
                string[] pair = line.Split('=', StringSplitOptions.TrimEntries);
                _settings[pair[0]] = pair[1];
            }
            else
            {
                _lines.Add((section, line));
            }
        }

        _rows = [.. Section("cells").Select(words => words[0])];
        Size = Math.Max(_rows.Count, _rows[0].Length);
        TilesPerRow = (int)Numbers("backgroundImagesPerRow")[0];
        // The y in the file is turned over, because pixel rows count downwards. Both positions
        // need at least two numbers.
        GridOrigin = new Vector2(Numbers("offset")) * new Vector2(1, -1);
        WorldPosition = new Vector2(Numbers("worldMapPosition")) * new Vector2(1, -1);
    }

    public string Origin => _settings["origin"];

    public int Size { get; }

    public int TilesPerRow { get; }

    /// <summary>The side of the square background, in pixels.</summary>
    public int Side => TilesPerRow * TileSize;

    /// <summary>The pixel of the background on which the top corner of the first cell lies.</summary>
    public Vector2 GridOrigin { get; }

    /// <summary>The top left corner of the background on the world map, y down.</summary>
    public Vector2 WorldPosition { get; }

    /// <summary>
    /// The character itself becomes the Ground value, so the enum must use the file's characters.
    /// Anything outside the grid or past the end of a short row is open sea, so callers may look
    /// beyond the edges.
    /// </summary>
    public Ground this[int u, int v] => v >= 0 && v < _rows.Count && u >= 0 && u < _rows[v].Length ? (Ground)_rows[v][u] : Ground.OpenSea;

    public Ground this[Vector2 point] => this[(int)Floor(point.X), (int)Floor(point.Y)];

    /// <summary>The words of each line of a section.</summary>
    public IEnumerable<string[]> Section(string name) =>
        _lines.Where(line => line.Section == $"[{name}]").Select(line => line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool IsLand(int u, int v) => this[u, v] is not (Ground.OpenSea or Ground.Water);

    public Vector2 ToPixel(Vector2 point) => GridOrigin + new Vector2((point.X - point.Y) * 50, (point.X + point.Y) * 25);

    /// <summary>
    /// Undoes ToPixel. Cell point (3, 1) lies 100 right and 100 down from the origin; here that
    /// gives across 1 and down 2, hence (3, 1) again.
    /// </summary>
    public Vector2 ToGrid(float x, float y)
    {
        float across = (x - GridOrigin.X) / 100;
        float down = (y - GridOrigin.Y) / 50;
        return new Vector2(down + across, down - across);
    }

    private float[] Numbers(string key) => [.. _settings[key].Split(',').Select(text => float.Parse(text, CultureInfo.InvariantCulture))];
}
