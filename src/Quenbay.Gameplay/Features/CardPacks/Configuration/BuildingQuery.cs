/*
 * Turns the balance text of a query into typed conditions and tests buildings against them. Parse
 * has ReadConditions split the text into raw key and value pairs, then converts the values of the
 * keys it knows. Keys that are missing stay null, and BuildingPredicate treats null as no
 * restriction, so a building must pass only the conditions that were written.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>A filter over the building catalogue, written in the balance as <c>(rarities=[Rare]&amp;amountRange=1~2)</c>.</summary>
/// <remarks>A condition that is absent matches every building; an empty list matches none.</remarks>
public sealed record BuildingQuery(
    Range<int>? AmountRange = null,
    Range<int>? LevelRange = null,
    BuildingType? BuildingTypes = null,
    SurfaceType? SurfaceTypes = null,
    IReadOnlyList<BuildingRarity>? Rarities = null,
    IReadOnlyList<GameOrigin>? Games = null)
{
    private const string AmountRangeKey = "amountRange";
    private const string LevelRangeKey = "levelRange";
    private const string BuildingTypesKey = "buildingTypes";
    private const string SurfaceTypesKey = "surfaceTypes";
    private const string RaritiesKey = "rarities";
    private const string GamesKey = "games";

    public static BuildingQuery Parse(string text)
    {
        var conditions = ReadConditions(text);
        return new BuildingQuery(
            Value<Range<int>>(AmountRangeKey),
            Value<Range<int>>(LevelRangeKey),
            Value<BuildingType>(BuildingTypesKey),
            Value<SurfaceType>(SurfaceTypesKey),
            List<BuildingRarity>(RaritiesKey),
            List<GameOrigin>(GamesKey));

        // The struct constraint makes T? a nullable value, so a missing key becomes null and not a
        // default such as zero.
        T? Value<T>(string key)
            where T : struct => conditions.TryGetValue(key, out var value) ? PropertiesParser.Parse<T>(value) : null;

        IReadOnlyList<T>? List<T>(string key) => conditions.TryGetValue(key, out var value) ? PropertiesParser.ParseList<T>(value) : null;
    }

    public bool BuildingPredicate(BuildingProperties building) =>
        (BuildingTypes?.Contains(building.BuildingType) ?? true)
        && (LevelRange?.ContainsValue(building.UnlockLevel) ?? true)
        && (Rarities?.Contains(building.BuildingRarity) ?? true)
        && (SurfaceTypes is not { } surfaces || Fits(building.SurfaceType, surfaces))
        && (Games?.Contains(building.GameOrigin) ?? true);

    /// <summary>
    /// Availability is not part of the query text; the caller supplies it as an extra condition.
    /// </summary>
    public bool BuildingPredicate(BuildingProperties building, BuildingAvailability availability) =>
        building.Availability.Contains(availability) && BuildingPredicate(building);

    /// <summary>
    /// A building whose surface is one of these combined values fits as soon as it shares one flag
    /// with the wanted surfaces. Any other surface must be contained in them.
    /// </summary>
    private static bool Fits(SurfaceType surface, SurfaceType wanted) =>
        surface is SurfaceType.AnyTypeOfLand or SurfaceType.All ? (surface & wanted) != 0 : wanted.Contains(surface);

    private static Dictionary<string, string> ReadConditions(string text)
    {
        var start = text.IndexOf('(');
        var end = text.IndexOf(')');
        // A missing closing bracket gives -1, which is below any valid start, so the second test
        // catches it too.
        if (start < 0 || end < start)
        {
            throw Malformed();
        }

        var conditions = new Dictionary<string, string>();
        // Empty entries are dropped, so "()" gives no conditions and a query that matches every
        // building.
        foreach (var condition in text[(start + 1)..end].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (condition.Split('=', StringSplitOptions.TrimEntries) is not [var key, var value])
            {
                throw Malformed();
            }

            // Add throws on a repeated key, so a condition can be written only once.
            conditions.Add(key, value);
        }

        return conditions;

        FormatException Malformed() => new("Unable to parse BuildingQuery: " + text);
    }
}
