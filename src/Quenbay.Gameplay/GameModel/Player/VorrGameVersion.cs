/*
 * Holds a version as three integers, converts it to and from dotted text and a StorageDictionary,
 * and orders it part by part. The operators and CompareTo build on GreaterThan, so the order of
 * parts is defined in that one place, while equality is the record's own comparison by value.
 * 0.0.0 doubles as the invalid version, which GetCurrentVersion returns when the game's version
 * constant can't be parsed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.GameModel.Player;

/// <summary>A three-part version of the game.</summary>
public sealed record VorrGameVersion(int Major, int Minor, int Revision) : IStorable, IComparable<VorrGameVersion>
{
    private const string MajorKey = "Major";
    private const string MinorKey = "Minor";
    private const string RevisionKey = "Revision";

    public static readonly VorrGameVersion Invalid = new(0, 0, 0);

    /// <summary>
    /// A missing part reads as 0, so a dictionary with none of the three keys gives a version equal
    /// to Invalid.
    /// </summary>
    public VorrGameVersion(StorageDictionary storage)
        : this(storage.Get(MajorKey, 0), storage.Get(MinorKey, 0), storage.Get(RevisionKey, 0))
    {
    }

    public bool IsInvalid => this == Invalid;

    public static bool operator >(VorrGameVersion? left, VorrGameVersion? right) => left?.GreaterThan(right) ?? right is null;

    public static bool operator <(VorrGameVersion? left, VorrGameVersion? right) => left?.LessThan(right) ?? right is null;

    public static bool operator >=(VorrGameVersion? left, VorrGameVersion? right) => left == right || left > right;

    public static bool operator <=(VorrGameVersion? left, VorrGameVersion? right) => left == right || left < right;

    public static VorrGameVersion GetCurrentVersion() => TryParse(VorrGameConstants.Version, out var version) ? version : Invalid;

    /// <summary>The version saved under the key, or the running one when there is none yet.</summary>
    public static VorrGameVersion SavedOrCurrent(StorageDictionary storage, string key) =>
        storage.Contains(key) ? new VorrGameVersion(storage.GetStorageDict(key)) : GetCurrentVersion();

    public static bool TryParse(string text, [NotNullWhen(true)] out VorrGameVersion? version)
    {
        version = text.Split('.').Select(ParsePiece).ToArray() is [{ } major, { } minor, { } revision]
            ? new VorrGameVersion(major, minor, revision)
            : null;
        return version is not null;

        static int? ParsePiece(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    public VorrGameVersion WithoutRevision() => this with { Revision = 0 };

    /// <summary>
    /// Tuples compare Major first, then Minor, then Revision, as numbers: 1.10.0 is greater than
    /// 1.9.5 because 10 exceeds 9, although as text it would sort lower.
    /// </summary>
    public bool GreaterThan(VorrGameVersion? other) =>
        other is not null && (Major, Minor, Revision).CompareTo((other.Major, other.Minor, other.Revision)) > 0;

    public bool LessThan(VorrGameVersion? other) => other is not null && other.GreaterThan(this);

    /// <summary>Sorts the newest version first.</summary>
    public int CompareTo(VorrGameVersion? other) => GreaterThan(other) ? -1 : LessThan(other) ? 1 : 0;

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(MajorKey, Major);
        storage.Set(MinorKey, Minor);
        storage.Set(RevisionKey, Revision);
        return storage;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Major}.{Minor}.{Revision}");
}
