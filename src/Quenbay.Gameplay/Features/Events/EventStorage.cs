using System.Reflection;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>What events, organizers and specs have in common when they are rebuilt from a save.</summary>
internal static class EventStorage
{
    public const string EventTypeKey = "EventType";
    public const string StateKey = "State";
    public const string EventSpecsKey = "EventSpecs";

    private const BindingFlags Constructors = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    public static EventType GetEventType(StorageDictionary storage) => storage.GetEnum(EventTypeKey, EventType.None);

    public static void RequireEventType(StorageDictionary storage, EventType expected)
    {
        var saved = GetEventType(storage);
        if (saved != expected)
        {
            throw new InvalidDataException($"Incompatible {nameof(EventType)} '{saved}' found. Expected '{expected}'");
        }
    }

    /// <summary>Every specs class has a public constructor that takes its save node.</summary>
    public static T GetSpecs<T>(StorageDictionary storage, string key) => (T)Instantiate(typeof(T), storage.GetStorageDict(key));

    public static object Instantiate(Type type, params object[] arguments) =>
        Activator.CreateInstance(type, Constructors, binder: null, arguments, culture: null)!;
}
