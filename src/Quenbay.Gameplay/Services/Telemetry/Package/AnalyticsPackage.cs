using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The root of the analytics package: its save file, its runner and its components.</summary>
public sealed class AnalyticsPackage : IStorageController
{
    private const string QuessaIdKey = "QuessaId";
    private const string PropertiesKey = "Properties";
    private const string UserPropertiesKey = "UserProperties";
    private const string EventQueueKey = "EventQueue";
    private const string SpecialEventLoggerKey = "SpecialEventLogger";

    private readonly SaveFile _saveFile;
    private readonly ServiceRoutineRunner _routineRunner;
    private readonly string _quessaId;
    private readonly CollectorProperties _properties;
    private readonly PackageEngagementTracker _engagementTracker;

    // What the changes added up to when the file was last brought up to date; nothing is saved yet at the start.
    private long _savedChanges = -1;

    private AnalyticsPackage(SaveFile saveFile)
    {
        _saveFile = saveFile;
        var storage = _saveFile.Root;
        _routineRunner = ServiceRoutineRunner.CreateRuntime(QuessaAnalytics.Name);
        try
        {
            _quessaId = storage.Get(QuessaIdKey, Guid.NewGuid().ToString());
            _properties =
                new CollectorProperties(storage.GetStorageDict(PropertiesKey), _routineRunner, QuessaAnalyticsSettings.LoadFromResources());
            UserProperties = new UserPropertyStore(storage.GetStorageDict(UserPropertiesKey));
            EventQueue = new EventQueue(
                storage.GetStorageDict(EventQueueKey), _routineRunner, UserProperties, _properties.EventQueueHandlerProperties);
            SpecialEventLogger = new SpecialEventLogger(storage.GetStorageDict(SpecialEventLoggerKey), EventQueue);
        }
        catch (InvalidCastException)
        {
            _routineRunner.Release();
            throw;
        }

        SpecialUserProperties = new SpecialUserProperties(UserProperties, _quessaId);
        _engagementTracker = new PackageEngagementTracker(_routineRunner, SpecialEventLogger);
        SpecialUserProperties.SetDefaultUserProperties();
        _engagementTracker.StartEngagementRoutine();
    }

    public EventQueue EventQueue { get; }

    public UserPropertyStore UserProperties { get; }

    public SpecialEventLogger SpecialEventLogger { get; }

    public SpecialUserProperties SpecialUserProperties { get; }

    private static string SaveFilePath => Path.Combine(Application.DataFolder, "QuessaAnalytics", "QuessaAnalytics.dat");

    /// <summary>Starts from the save file; one that reads but holds values of the wrong kinds is started afresh, as one that cannot be read.</summary>
    public static AnalyticsPackage Create()
    {
        try
        {
            return new AnalyticsPackage(SaveFile.LoadOrNew(SaveFilePath));
        }
        catch (InvalidCastException exception)
        {
            QuessaAnalytics.Debug.LogWarning($"The save file is damaged and starts afresh: {exception.Message}");
            return new AnalyticsPackage(SaveFile.New(SaveFilePath));
        }
    }

    /// <summary>
    /// The queue is saved whole, so a save that has nothing new to write is skipped, and one that did not reach the disk is
    /// made again. The special events' marks change only together with the queue.
    /// </summary>
    public bool HasUnsavedChanges => _saveFile.Error != SaveError.None || Changes != _savedChanges;

    private long Changes => (long)EventQueue.Changes + UserProperties.Changes + _properties.Changes;

    public SaveFile Serialize()
    {
        // Read before the state is written: a change made meanwhile is then saved once more rather than never.
        _savedChanges = Changes;
        var storage = _saveFile.Root;
        storage.Set(QuessaIdKey, _quessaId);
        storage.Set(PropertiesKey, _properties);
        storage.Set(UserPropertiesKey, UserProperties);
        storage.Set(EventQueueKey, EventQueue);
        storage.Set(SpecialEventLoggerKey, SpecialEventLogger);
        return _saveFile;
    }

    public void Release()
    {
        _engagementTracker.Release();
        _routineRunner.Release();
    }
}
