/*
 * Holds one optional dye per channel for a building, loaded from the save by base key.
 * SetDyeProperties changes it in memory and announces the channel; the storage sees the change
 * only when Serialize runs. Null means that nothing was chosen, and the overload that takes the
 * building's properties then falls back to their default.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>The dyes that the player chose for a building. A channel without one shows the default of the building's kind.</summary>
public sealed class BuildingDyeData(StorageDictionary storage, DyePropertiesList? dyes) : IStorable
{
    private static readonly DyeChannel[] Channels = [DyeChannel.One, DyeChannel.Two, DyeChannel.Three];
    /// <summary>
    /// The order must follow the channel values, since the index of a key is also its slot: index 1
    /// belongs to DyeChannel.Two.
    /// </summary>
    private static readonly string[] ChannelKeys = ["ChannelOne", "ChannelTwo", "ChannelThree"];

    /// <summary>
    /// A saved key that matches no dye in the list loads as null, as does every channel when there
    /// is no list.
    /// </summary>
    private readonly DyeProperties?[] _chosen = Array.ConvertAll(ChannelKeys, key => dyes?.GetProperties(storage.Get(key, "")));

    public event Action<DyeChannel>? DyePropertiesChangedEvent;

    public DyeProperties? GetDyeProperties(DyeChannel channel) => _chosen[SlotOf(channel)];

    public DyeProperties? GetDyeProperties(DyeChannel channel, BuildingProperties building) =>
        GetDyeProperties(channel) ?? building.GetDyeProperties(channel);

    public bool TryGetDyeProperties(DyeChannel channel, [NotNullWhen(true)] out DyeProperties? dye)
    {
        dye = GetDyeProperties(channel);
        return dye != null;
    }

    public void SetDyeProperties(DyeChannel channel, DyeProperties? dye)
    {
        _chosen[SlotOf(channel)] = dye;
        DyePropertiesChangedEvent?.Invoke(channel);
    }

    public void CopyFrom(Building building) => CopyFrom(building.DyeData);

    /// <summary>
    /// Nulls are copied as well and clear the channel. The event comes after each channel, so a
    /// listener called for One still sees the old Two and Three.
    /// </summary>
    public void CopyFrom(BuildingDyeData other) =>
        Array.ForEach(Channels, channel => SetDyeProperties(channel, other.GetDyeProperties(channel)));

    public void ResetDyes() => Array.ForEach(Channels, channel => SetDyeProperties(channel, null));

    /// <summary>
    /// Compares only the choices: a chosen dye that equals the building's default does not match a
    /// channel left unset.
    /// </summary>
    public bool HasMatchingDyes(BuildingDyeData? other) =>
        other != null &&
            Array.TrueForAll(Channels, channel => GetDyeProperties(channel)?.BaseKey == other.GetDyeProperties(channel)?.BaseKey);

    /// <summary>The dyes that a change is charged a bucket for: none, since recolouring is free.</summary>
    public List<DyeProperties> GetChangedDyes(BuildingDyeData currentDyeData, Building building) => [];

    /// <summary>Whether a channel's change is charged for: never, since recolouring is free.</summary>
    public bool HasChangedDye(DyeChannel channel, BuildingDyeData currentDyeData, Building building) => false;

    public StorageDictionary Serialize()
    {
        for (int i = 0; i < ChannelKeys.Length; i++)
        {
            storage.SetOrRemove(ChannelKeys[i], _chosen[i]?.BaseKey);
        }

        return storage;
    }

    /// <summary>
    /// An undefined value falls into slot 0, so the index stays within the array.
    /// </summary>
    private static int SlotOf(DyeChannel channel) => channel is DyeChannel.Two or DyeChannel.Three ? (int)channel : 0;
}
