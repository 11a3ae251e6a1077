using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>
/// One guided lesson: a small state machine that the tutorial manager begins, and that ends itself by finishing
/// (completed) or stopping (to be chosen again later). Its progress survives in its own save node.
/// </summary>
public abstract class Tutorial : IStorable
{
    public const string IsCompletedKey = "IsCompleted";
    public const string HasSentBeginEventKey = "HasSentBeginEvent";
    public const string HighestStepReachedKey = "HighestStepReached";

    private readonly StorageDictionary _storage;
    private readonly TutorialSequence _tutorialSequence;
    private bool _isCompleted;
    private bool _hasSentBeginEvent;
    private int _highestAnalyticsStepSent;
    private bool _subscribed;

    protected Tutorial(StorageDictionary storage, TutorialType tutorialType, TutorialDependencies tutorialDependencies)
    {
        _storage = storage;
        TutorialType = tutorialType;
        TutorialManager = tutorialDependencies.TutorialManager;
        IslandsManager = tutorialDependencies.IslandsManager;
        PopupManager = tutorialDependencies.PopupManager;
        GameStats = tutorialDependencies.GameStats;
        ChapterManager = tutorialDependencies.ChapterManager;
        _tutorialSequence = TutorialManager.GetTutorialSequence(tutorialType)
            ?? throw new InvalidOperationException($"Tutorial {tutorialType} is not part of a sequence!");
        _isCompleted = storage.Get(IsCompletedKey, false);
        _hasSentBeginEvent = storage.Get(HasSentBeginEventKey, false);
        _highestAnalyticsStepSent = storage.Get(HighestStepReachedKey, 0);
    }

    /// <summary>Raised on every step change, and by building tutorials when their target changes.</summary>
    public event Action? StateChangedEvent;

    public TutorialType TutorialType { get; }

    public TutorialSequenceType SequenceType => _tutorialSequence.SequenceType;

    /// <summary>The 0-based position of this tutorial in its sequence.</summary>
    public int TutorialNumber => _tutorialSequence.GetTutorialNumberInSequence(TutorialType);

    /// <summary>A repeatable tutorial never counts as completed.</summary>
    public bool IsCompleted => !IsRepeatable && _isCompleted;

    public TutorialSequence TutorialSequence => _tutorialSequence;

    public virtual bool CanBegin => (IsRepeatable || !_isCompleted) && _tutorialSequence.IsPreviousTutorialFinished(TutorialType);

    /// <summary>Whether the dialog offers the quit button and whether <see cref="Quit"/> has an effect.</summary>
    public abstract bool CanQuit { get; }

    /// <summary>False suppresses all analytics of the tutorial.</summary>
    public virtual bool IsTracked => true;

    public virtual bool IsRepeatable => false;

    protected TutorialManager TutorialManager { get; }

    protected IslandsManager IslandsManager { get; }

    protected PopupManager PopupManager { get; }

    protected GameStats GameStats { get; }

    protected ChapterManager ChapterManager { get; }

    /// <summary>The island group seen by the last <see cref="OnIslandGroupChanged"/>.</summary>
    protected IslandGroup? CurrentIslandGroup { get; private set; }

    public virtual StorageDictionary Serialize()
    {
        _storage.Set(IsCompletedKey, _isCompleted);
        _storage.Set(HasSentBeginEventKey, _hasSentBeginEvent);
        _storage.Set(HighestStepReachedKey, _highestAnalyticsStepSent);
        return _storage;
    }

    /// <summary>Drops the subscriptions that <see cref="Begin"/> made and forgets the island group.</summary>
    public virtual void Deinitialize()
    {
        if (_subscribed)
        {
            PopupManager.PopupOpenedEvent -= OnPopupOpened;
            PopupManager.PopupClosedEvent -= OnPopupClosed;
            IslandsManager.FocussedIslandChangedEvent -= OnFocussedIslandChanged;
            IslandsManager.IslandGroupChangedEvent -= OnIslandGroupChanged;
            _subscribed = false;
        }

        CurrentIslandGroup = null;
    }

    public virtual void Begin()
    {
        if (!_subscribed)
        {
            PopupManager.PopupOpenedEvent += OnPopupOpened;
            PopupManager.PopupClosedEvent += OnPopupClosed;
            IslandsManager.FocussedIslandChangedEvent += OnFocussedIslandChanged;
            IslandsManager.IslandGroupChangedEvent += OnIslandGroupChanged;
            _subscribed = true;
        }

        // Start from the present situation.
        OnIslandGroupChanged(IslandsManager.CurrentIslandGroup);
        OnFocussedIslandChanged(IslandsManager.FocussedIsland);

        if (!IsTracked)
        {
            return;
        }

        if (_hasSentBeginEvent)
        {
            GameStats.TutorialRestarted(TutorialType, SequenceType, TutorialNumber);
        }
        else
        {
            GameStats.TutorialStarted(TutorialType, SequenceType, TutorialNumber);
            _hasSentBeginEvent = true;
        }
    }

    /// <summary>Completes the tutorial (unless it is repeatable) and hands control back to the manager.</summary>
    public virtual void Finish()
    {
        Deinitialize();
        _isCompleted = !IsRepeatable;
        if (IsTracked)
        {
            GameStats.TutorialFinished(TutorialType, SequenceType, TutorialNumber);
        }

        TutorialManager.FinishTutorial(this);
    }

    /// <summary>A tutorial that can be quit releases itself and counts as completed; any other stays as it is.</summary>
    public virtual void Quit()
    {
        if (!CanQuit)
        {
            return;
        }

        Deinitialize();
        _isCompleted = !IsRepeatable;
    }

    public virtual void OnPopupOpened(PopupRequest request)
    {
    }

    /// <summary>
    /// The latest open popup of that kind that matches, if any. A tutorial that a popup's opening began has missed that opening, and
    /// starts from the popup that is on screen.
    /// </summary>
    protected T? OpenedPopup<T>(Func<T, bool>? predicate = null)
        where T : PopupRequest =>
        PopupManager.OpenedPopupRequests.OfType<T>().LastOrDefault(request => predicate?.Invoke(request) ?? true);

    public virtual void OnPopupClosed(PopupRequest request, bool instant)
    {
    }

    public virtual void OnIslandGroupChanged(IslandGroup? islandGroup) => CurrentIslandGroup = islandGroup;

    public virtual void OnFocussedIslandChanged(BaseIsland? island)
    {
    }

    /// <summary>Ends the run without completing it, for a tutorial that can no longer go on.</summary>
    protected void Stop()
    {
        Deinitialize();
        TutorialManager.StopTutorial();

        // The manager may already have begun another tutorial; only fixed values are read from here on.
        if (IsTracked)
        {
            GameStats.TutorialStopped(TutorialType, SequenceType, TutorialNumber);
        }
    }

    /// <summary>
    /// Reports each step once over the life of the save, and tells the views about it. The report comes first: a view that answers
    /// the step by moving the tutorial on at once (the shop it asks for being open already) must not leave this step unreported
    /// behind the later one.
    /// </summary>
    protected void StateChanged(int stepNumber)
    {
        if (stepNumber > _highestAnalyticsStepSent)
        {
            _highestAnalyticsStepSent = stepNumber;
            if (IsTracked)
            {
                GameStats.TutorialStepReached(TutorialType, SequenceType, TutorialNumber, stepNumber);
            }
        }

        StateChangedEvent?.Invoke();
    }

    /// <summary>Lets building tutorials tell the views that their target moved.</summary>
    protected void RaiseStateChanged() => StateChangedEvent?.Invoke();
}
