/*
 * Pairs an answer with its time and ids, and converts it to and from the form kept in ConsentAPI's
 * file. As a record struct it compares by value, which is how ConsentAPI notices a new answer.
 */
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Consent;

/// <summary>An answer to the terms: what it was, when it was given and by whom.</summary>
public readonly record struct ConsentData(ConsentStatus Status, DateTime Timestamp, ConsentIds Ids) : ICanSerialize
{
    private const string StatusKey = "Status";
    private const string TimestampKey = "Timestamp";
    private const string IdsKey = "Ids";

    /// <summary>
    /// Missing entries read as Unknown and DateTime.MinValue, so a fresh file gives an unanswered
    /// value.
    /// </summary>
    public static ConsentData FromStorage(SaveObject storage) => new(
        storage.GetEnum(StatusKey, ConsentStatus.Unknown),
        storage.Get(TimestampKey, DateTime.MinValue),
        ConsentIds.FromStorage(storage.GetStorageDict(IdsKey)));

    public SaveObject Serialize()
    {
        var storage = new SaveObject();
        storage.SetEnum(StatusKey, Status);
        storage.Set(TimestampKey, Timestamp);
        storage.Set(IdsKey, Ids);
        return storage;
    }
}
