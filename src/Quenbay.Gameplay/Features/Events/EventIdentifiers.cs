/*
 * Joins a prefix for the source, a separator and a number, so that equal numbers from the two
 * sources stay apart: 42 becomes R-42 or L-42.
 */
using System.Globalization;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>Builds the identifiers that tell the server's events from the game's own.</summary>
public static class EventIdentifiers
{
    public const string IdentifierSeparator = "-";
    public const string LiveOpsIdentifierPrefix = "R";
    public const string LocalIdentifierPrefix = "L";

    public static string CreateFromLiveOpsID(long id) => CreateID(LiveOpsIdentifierPrefix, id);

    public static string CreateFromLocalID(long id) => CreateID(LocalIdentifierPrefix, id);

    /// <summary>
    /// The separator is part of the test, and case counts: R-42 passes, R42 and r-42 do not.
    /// </summary>
    public static bool IsLiveOpsID(string identifier) =>
        identifier.StartsWith(LiveOpsIdentifierPrefix + IdentifierSeparator, StringComparison.Ordinal);

    private static string CreateID(string prefix, long id) => prefix + IdentifierSeparator + id.ToString(CultureInfo.InvariantCulture);
}
