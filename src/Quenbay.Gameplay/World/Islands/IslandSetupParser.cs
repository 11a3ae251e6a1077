/*
 * Turns the text of an island setup into an IslandSetup in two passes. ReadSections first sorts
 * the trimmed lines into named sections, and Build then reads the header values, the grid of cells
 * and the lists from them. Numbers are parsed with the invariant culture, so the result does not
 * depend on the player's locale. Parse wraps both passes and reports the failures it catches as
 * one exception type that names the source.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Reads the text form of an island setup: <c>key = value</c> lines, then the bracketed sections.</summary>
public static class IslandSetupParser
{
    private const string Header = "";

    public static IslandSetup Parse(string text, string source)
    {
        try
        {
            return Build(ReadSections(text));
        }
        catch (Exception e) when (e is FormatException or ArgumentException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // A missing key, a repeated section, a bad number and a line with too few words throw
            // different types; the caller sees one, with the cause kept as the inner exception.
            throw new FormatException($"{source}: {e.Message}", e);
        }
    }

    private static IslandSetup Build(Dictionary<string, List<string>> sections)
    {
        // Splits at the first '=' only, so a value may contain more of them. A line without one
        // has no p[1], and a repeated key fails in ToDictionary.
        var values = sections[Header].Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries)).ToDictionary(p => p[0], p => p[1]);
        var rows = sections["cells"];
        // The rows are joined into one list that is read back as u + v * width, so a row of
        // another length would shift the cells after it.
        if (rows.Exists(row => row.Length != rows[0].Length))
        {
            throw new FormatException("The lines of cells differ in length.");
        }

        // Holds the centre x and y, then half the width and half the height: 10,20,4,3 becomes a
        // rectangle at (6, 17) of size 8 by 6.
        float[] bounds = Numbers("bounds");
        return new IslandSetup
        {
            IslandId = Enum.Parse<IslandId>(values["island"]),
            GameOrigin = Enum.Parse<GameOrigin>(values["origin"]),
            WorldMapPosition = new Vector2(Numbers("worldMapPosition")),
            Offset = new Vector2(Numbers("offset")),
            IslandBounds = new Rect(bounds[0] - bounds[2], bounds[1] - bounds[3], 2 * bounds[2], 2 * bounds[3]),
            BackgroundImagesPerRow = Integer(values["backgroundImagesPerRow"]),
            Weather = values.GetValueOrDefault("weather"),
            Size = new GridSize(rows[0].Length, rows.Count),
            Tiles = [.. string.Concat(rows).Select(ReadSurface)],
            Expansions = Entries("expansions", ReadExpansion),
            StaticBuildings = Entries("buildings", words => new IslandSetupStaticBuilding(Index(words, 1), words[0])),
            StaticClouds = Entries("clouds", words => new IslandSetupStaticCloud(Index(words, 0))),
        };

        float[] Numbers(string key) =>
            Array.ConvertAll(values[key].Split(','), number => float.Parse(number, CultureInfo.InvariantCulture));

        // An absent section counts as an empty list, unlike the cells, which have to be there.
        List<T> Entries<T>(string section, Func<string[], T> read) =>
            sections.GetValueOrDefault(section, []).ConvertAll(line => read(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }

    private static Dictionary<string, List<string>> ReadSections(string text)
    {
        List<string> current = [];
        var sections = new Dictionary<string, List<string>> { [Header] = current };
        // Dropping the empty lines here is what makes line[0] valid below; trimming also removes
        // the carriage return of Windows line ends.
        foreach (string line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line is ['[', .. var name, ']'])
            {
                // The new list goes into the dictionary at once and becomes current, so the lines
                // that follow land in this section.
                sections.Add(name, current = []);
            }
            else if (line[0] != '#')
            {
                current.Add(line);
            }
        }

        return sections;
    }

    /// <summary>
    /// The words are column, row and scenery count, then flags in any order: "2 1 4 initial
    /// nochest" gives block (2, 1) with 4 items, unlocked from the start and without a chest.
    /// </summary>
    private static IslandSetupExpansion ReadExpansion(string[] words) => words[3..].Aggregate(
        new IslandSetupExpansion(Index(words, 0), Integer(words[2])),
        (expansion, flag) => flag switch
        {
            "initial" => expansion with { InitiallyUnlocked = true },
            "automatic" => expansion with { AutomaticallyUnlocked = true },
            "nochest" => expansion with { HasExpansionChest = false },
            "noclouds" => expansion with { HasClouds = false },
            _ => throw new FormatException($"'{flag}' is not an expansion flag."),
        });

    private static SurfaceType ReadSurface(char symbol) => symbol switch
    {
        '.' or '^' => SurfaceType.None,
        '~' => SurfaceType.Water,
        'g' => SurfaceType.Grass,
        'b' => SurfaceType.Beach,
        's' => SurfaceType.Sand,
        'r' => SurfaceType.Rock,
        'm' => SurfaceType.Mud,
        '*' => SurfaceType.Snow,
        'j' => SurfaceType.Jungle,
        _ => throw new FormatException($"'{symbol}' is not a kind of ground."),
    };

    private static GridIndex Index(string[] words, int first) => new(Integer(words[first]), Integer(words[first + 1]));

    private static int Integer(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
