/*
 * Relays tutorial status and events between a tutorial manager and code that needs them before it
 * exists. The two status properties read the saved values until SetTutorialManager is called, and
 * the manager's live values afterwards. The four events are forwarded under the same names, so
 * listeners can subscribe here early and need not subscribe again. Serialize stores the current
 * answers for the next load.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>Stands in for the tutorial manager, which is built last: until then it answers from the save.</summary>
public sealed class TutorialIntermediary(StorageDictionary storage) : ITutorialStatus
{
    public const string InitialTutorialFinishedCachedKey = "InitialTutorialFinishedCached";
    public const string HasActiveTutorialCachedKey = "HasActiveTutorialCached";

    /// <summary>
    /// Read once at construction, false when the save has no entry; a later Serialize does not
    /// change these two fields.
    /// </summary>
    private readonly bool _initialTutorialFinishedCached = storage.Get(InitialTutorialFinishedCachedKey, false);
    private readonly bool _hasActiveTutorialCached = storage.Get(HasActiveTutorialCachedKey, false);
    private ITutorialStatus? _tutorialManager;

    public event Action<Tutorial>? TutorialStartedEvent;

    public event Action? NoNewTutorialStartedEvent;

    public event Action<Tutorial>? TutorialStoppedEvent;

    public event Action<Tutorial>? TutorialFinishedEvent;

    public bool InitialTutorialFinished => _tutorialManager?.InitialTutorialFinished ?? _initialTutorialFinishedCached;

    public bool HasActiveTutorial => _tutorialManager?.HasActiveTutorial ?? _hasActiveTutorialCached;

    public void SetTutorialManager(ITutorialStatus tutorialManager)
    {
        // Detaching from the previous manager keeps its events from reaching listeners alongside
        // the new one's. Events raised before this call, such as a start inside the
        // TutorialManager constructor, are not replayed.
        if (_tutorialManager != null)
        {
            _tutorialManager.TutorialStartedEvent -= OnTutorialStarted;
            _tutorialManager.TutorialStoppedEvent -= OnTutorialStopped;
            _tutorialManager.TutorialFinishedEvent -= OnTutorialFinished;
            _tutorialManager.NoNewTutorialStartedEvent -= OnNoNewTutorialStarted;
        }

        _tutorialManager = tutorialManager;
        tutorialManager.TutorialStartedEvent += OnTutorialStarted;
        tutorialManager.TutorialStoppedEvent += OnTutorialStopped;
        tutorialManager.TutorialFinishedEvent += OnTutorialFinished;
        tutorialManager.NoNewTutorialStartedEvent += OnNoNewTutorialStarted;
    }

    public void Serialize()
    {
        // Written through the properties, so without a manager the loaded values are saved back
        // unchanged.
        storage.Set(InitialTutorialFinishedCachedKey, InitialTutorialFinished);
        storage.Set(HasActiveTutorialCachedKey, HasActiveTutorial);
    }

    private void OnTutorialStarted(Tutorial tutorial) => TutorialStartedEvent?.Invoke(tutorial);

    private void OnTutorialStopped(Tutorial tutorial) => TutorialStoppedEvent?.Invoke(tutorial);

    private void OnTutorialFinished(Tutorial tutorial) => TutorialFinishedEvent?.Invoke(tutorial);

    private void OnNoNewTutorialStarted() => NoNewTutorialStartedEvent?.Invoke();
}
