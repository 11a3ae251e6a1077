/*
 * Steers the opening from the outside: taps and buttons go to the CardPackRenderer, whose events
 * come back to switch the prompts. When a sequence finishes, OnCollectClicked consumes the shown
 * collection and starts the next one, or closes the popup if none is left. Initialize must come
 * before Open, because it fetches the manager and the renderer. The renderer outlives an opening,
 * so its events are subscribed in Open and released in Closed or OnDestroy.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>Opens the packs that wait to be collected, one collection after the other, and puts their buildings into the warehouse.</summary>
/// <remarks>It cannot be dismissed: only the opening scene's own events move it on, so each of them must arrive.</remarks>
public sealed partial class BuildingCardPackEarnPopup : Popup
{
    private RawImage _renderImage = null!;
    private SceneObject _tapToContinue = null!;
    private SceneObject _continueButton = null!;
    private SceneObject _skipButton = null!;
    private TapCatcher _tapCatcher = null!;
    private BuildingCardPackManager _cardPackManager = null!;
    private ITutorialStatus _tutorials = null!;
    private CardPackRenderer _renderer = null!;
    /// <summary>
    /// The collection on screen, which OnCollectClicked consumes; null when nothing is left to
    /// collect.
    /// </summary>
    private BuildingCardPackCollection? _shownCollection;
    private bool _openCollectionViewOnCollect;
    /// <summary>
    /// The point of a tap on the overlay, kept only until OnContinueClicked has used it.
    /// </summary>
    private Vector2? _lastTap;

    public event Action? StateChangedEvent;

    public override string AnalyticsScreenName => ScreenView.BuildingCardPackEarn;

    public CardPackRenderer.State CurrentState => _renderer.CurrentState;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _cardPackManager = model.Game!.BuildingCardPackManager;

        _tutorials = model.Game.TutorialStatus;
        _renderer = viewModel.CardPackRenderer;
        _skipButton.SetActive(false);
        _tapCatcher.Tapped += OnTapped;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Subscribed before the first collection is shown, because ShowUnpackSequence raises
        // events before it returns: the state change at least, and the end of the sequence if the
        // collection holds no packs.
        _renderer.OnCardPackRevealPausedEvent += OnRevealPaused;
        _renderer.OnCardPackShowPausedEvent += OnShowPaused;
        _renderer.SequenceFinishedEvent += OnSequenceFinished;
        _renderer.StateChangedEvent += OnStateChanged;
        _renderer.RenderTextureChangedEvent += OnRenderTextureChanged;
        _openCollectionViewOnCollect = ((BuildingCardPackEarnPopupRequest)request).OpenCollectionViewOnCollect;
        if (!TryShowNextCollection())
        {
            PopupManager.ClosePopup(request, instant: true);
            return;
        }

        _renderImage.Texture = _renderer.RenderTexture;
    }

    /// <summary>The overlay and the continue button both move the sequence on.</summary>
    public void OnContinueClicked()
    {
        _tapToContinue.SetActive(false);
        _continueButton.SetActive(false);
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        // A press on the button brings no tap position, so the mouse stands in for it, and the
        // middle of the screen where there is no mouse position.
        _renderer.ContinueSequence(_lastTap ?? InputState.MousePosition ?? centre);
        // Forgotten after use, or a later press on the button would count as a tap at the old
        // place.
        _lastTap = null;
    }

    public void OnCollectClicked()
    {
        _continueButton.SetActive(false);
        _tapToContinue.SetActive(false);
        _skipButton.SetActive(false);
        // Kept in a local, because TryShowNextCollection replaces the field while the request
        // below still needs the collection just collected.
        var collected = _shownCollection;
        if (collected is not null)
        {
            // Must come before TryShowNextCollection, which takes the first unconsumed entry and
            // would otherwise find this same collection again.
            _cardPackManager.ConsumeRewards(collected);
        }

        AudioManager.PlayClip(Clip.QuestComplete);
        if (TryShowNextCollection())
        {
            return;
        }

        // During the first tutorials the lesson goes on over the island, so every popup closes.
        if (!_tutorials.InitialTutorialFinished)
        {
            PopupManager.CloseAllPopups();
        }
        else
        {
            if (_openCollectionViewOnCollect && collected is not null)
            {
                PopupManager.RequestInActiveSequence(new BuildingCollectionPopupRequest(collected.GetAllBuildings()));
            }

            if (Request is not null)
            {
                PopupManager.ClosePopup(Request);
            }
        }

        _shownCollection = null;
    }

    protected override void Closed()
    {
        _renderImage.Texture = null;
        // Must come before ClearCards. Forcing the last card out can finish the sequence, and a
        // handler still attached would run OnCollectClicked on a popup that is already closing.
        Unsubscribe();
        _renderer.ClearCards();
        _shownCollection = null;
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Also false when the renderer is null, as it is if the popup is destroyed before
        // Initialize.
        if (_renderer is { IsDestroyed: false })
        {
            Unsubscribe();
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Starts the first unconsumed collection and returns true, or returns false and changes
    /// nothing when there is none.
    /// </summary>
    private bool TryShowNextCollection()
    {
        if (_cardPackManager.UnconsumedRewards is not [var oldest, ..])
        {
            return false;
        }

        _tapToContinue.SetActive(true);
        _continueButton.SetActive(false);
        // Set before the sequence starts, because a collection without packs finishes inside the
        // next call and OnCollectClicked then needs to know what to consume.
        _shownCollection = oldest;
        _renderer.ShowUnpackSequence(oldest);
        _renderImage.Texture = _renderer.RenderTexture;
        return true;
    }

    private void OnTapped(Vector2 position)
    {
        _lastTap = position;
        OnContinueClicked();
    }

    private void OnShowPaused() => _tapToContinue.SetActive(true);

    private void OnRevealPaused()
    {
        // Raised both when a pack has appeared and when a card has turned. With no cards out yet
        // AreAllCardsRevealed is false, so a fresh pack asks for a tap; the continue button waits
        // for the last card.
        var allRevealed = _renderer.AreAllCardsRevealed;
        _continueButton.SetActive(allRevealed);
        _tapToContinue.SetActive(!allRevealed);
    }

    private void OnSequenceFinished()
    {
        _continueButton.SetActive(false);
        _tapToContinue.SetActive(false);
        // The end of the sequence takes the same path as the skip button, so the rewards are
        // consumed in one place.
        OnCollectClicked();
    }

    private void OnStateChanged() => StateChangedEvent?.Invoke();

    private void OnRenderTextureChanged() => _renderImage.Texture = _renderer.RenderTexture;

    /// <summary>
    /// Removing a handler that is not attached does nothing, so Closed and OnDestroy may both call
    /// this.
    /// </summary>
    private void Unsubscribe()
    {
        _renderer.OnCardPackRevealPausedEvent -= OnRevealPaused;
        _renderer.OnCardPackShowPausedEvent -= OnShowPaused;
        _renderer.SequenceFinishedEvent -= OnSequenceFinished;
        _renderer.StateChangedEvent -= OnStateChanged;
        _renderer.RenderTextureChangedEvent -= OnRenderTextureChanged;
    }
}
