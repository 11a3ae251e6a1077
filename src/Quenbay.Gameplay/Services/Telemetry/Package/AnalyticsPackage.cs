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

    public SaveFile Serialize()
    {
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
