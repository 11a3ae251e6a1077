/*
 * Runs the opening of one chest as a small state machine whose present stage is CurrentContent.
 * Open either goes straight to the overview or shows the chest, after a VIP sequence if one is
 * due; the chest view's events then lead to the landmark stage or to ShowRewards. ToggleContent is
 * the one place that changes stage, and it sets views, background and chest input together.
 * OnCollectClicked hands the rewards to the manager, while Close, Closed and OnDestroy undo the
 * subscriptions, routine and frame rate request.
 */
using System.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Views.Vip;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>
/// Opens one chest: it drops in, the player taps it open and taps out its rewards, legendary-looking buildings get a
/// stage of their own, and an overview lists everything. Only collecting there gives the rewards.
/// </summary>
public sealed partial class TreasureChestPopup : Popup
{
    private const string TreasureChestLayer = "TreasureChest";

    /// <summary>Legendary-looking buildings are shown this many seconds apart.</summary>
    public const float LandmarkInterval = 3;

    private TreasureChestManager _treasureChestManager = null!;
    private EventQuerier _eventQuerier = null!;
    private DyePropertiesList _dyePropertiesList = null!;
    /// <summary>
    /// Null when the popup skips to the overview and after ForgetChest, so its users have to allow
    /// for that.
    /// </summary>
    private TreasureChestView? _treasureChestView;
    /// <summary>
    /// Set by Open and cleared once collected; null therefore also means that there is nothing left
    /// to give.
    /// </summary>
    private TreasureChestRewards? _rewards;
    /// <summary>
    /// The running landmark sequence, or null when none is waiting for its next building.
    /// </summary>
    private Routine? _landmarkRoutine;
    /// <summary>
    /// True while this popup has an unlimited frame rate request open, so that each push is matched
    /// by one pop.
    /// </summary>
    private bool _holdsFrameRate;
    private VIPSequenceManager _vipSequenceManager = null!;

    /// <summary>The stages that the popup switches between.</summary>
    public enum Content
    {
        Opening = 0,
        Landmark = 1,
        Overview = 2,
        VIPSequence = 3,
    }

    public override string AnalyticsScreenName => ScreenView.TreasureChest;

    public Content CurrentContent { get; private set; }

    public TreasureChestView? TreasureChestView => _treasureChestView;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        _treasureChestManager = game.TreasureChestManager;
        _eventQuerier = game.EventQuerier;
        _dyePropertiesList = game.Properties.DyePropertiesList;
        // The overview comes from Build, so the widget tree has to exist before Initialize runs.
        _contentOverview.Initialize(game.VideoAds3Manager, game.PopupManager, _eventQuerier, _dyePropertiesList);
        _contentOverview.CollectClicked = OnCollectClicked;

        _vipSequenceManager = viewModel.VIPSequenceManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var chest = (TreasureChestPopupRequest)request;
        _rewards = chest.Rewards;
        // An earlier opening may have left the landmark background visible or partly faded in.
        _landmarkBackgroundTweener.StopAndReset();
        _landmarkBackground.SetActive(false);
        // This path creates no chest view and makes no frame rate request; the cleanup methods
        // check for both.
        if (chest.SkipToOverview)
        {
            ShowRewards();
            return;
        }

        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.TreasureChestPopup);
        _holdsFrameRate = true;
        // The view is created first because the subscriptions and the opening view both need it.
        // ForgetChest has to remove the same handlers that are added here.
        _treasureChestView = _treasureChestRenderer.Show(_rewards, _eventQuerier, _dyePropertiesList);
        _treasureChestView.TreasureChestClosedEvent += OnChestClosed;
        _treasureChestView.TreasureChestLeftEvent += ShowRewards;
        _treasureChestView.TreasureChestLandmarkOpenedEvent += OnLandmarkOpened;
        _openingView.Initialize(_treasureChestView, _rewards.TreasureChestType);

        // The VIP sequence plays once a game scene, before the first VIP chest opens.
        if (_rewards.IsVIP && !_vipSequenceManager.VIPSequenceView.HasPlayedAnimation)
        {
            // The stage is set before the sequence starts: it turns chest input off, and
            // EndVIPSequence acts only while this stage is current.
            ToggleContent(Content.VIPSequence);
            _vipSequenceManager.VIPSequenceFinishedEvent += OnVIPSequenceFinished;
            _vipSequenceManager.ShowSequence(this);
            _vipSequenceManager.VIPSequenceView.AddLayerToCullingMask(TreasureChestLayer);
            _vipSequenceManager.VIPSequenceView.PlayAnimation();
        }
        else
        {
            ToggleContent(Content.Opening);
        }
    }

    /// <summary>
    /// The landmark routine is stopped before the renderer removes the chest, since its next step
    /// would call that renderer.
    /// </summary>
    public override void Close(bool instant)
    {
        EndVIPSequence();
        StopLandmarks();
        _treasureChestRenderer.Remove();
        base.Close(instant);
    }

    /// <summary>Gives the rewards, once, and closes. A popup closed any other way leaves the chest for the next start.</summary>
    public void OnCollectClicked()
    {
        // A second click finds no rewards and only closes, so the chest is consumed once.
        if (_rewards is not null)
        {
            AudioManager.PlayClip(Clip.QuestComplete);
            _treasureChestManager.ConsumeRewards(_rewards);
            _rewards = null;
        }

        base.OnCloseClicked();
    }

    protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        // Focus is half of the input condition, so it is evaluated again whenever another popup
        // covers or uncovers this one.
        ApplyChestInput();
    }

    protected override void Closed()
    {
        // The flag is cleared with the pop, so OnDestroy after Closed does not pop a second time.
        if (_holdsFrameRate)
        {
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.TreasureChestPopup);
            _holdsFrameRate = false;
        }

        ForgetChest();
        _openingView.Deinitialize();
        _contentOverview.Deinitialize();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Repeats the cleanup for a popup destroyed while still open; after a normal close these
        // calls find nothing to do.
        StopLandmarks();
        ForgetChest();
        if (_holdsFrameRate)
        {
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.TreasureChestPopup);
            _holdsFrameRate = false;
        }

        base.OnDestroy();
    }

    private void OnVIPSequenceFinished()
    {
        // This has to come before the toggle, because EndVIPSequence does nothing once the stage
        // is no longer VIPSequence.
        EndVIPSequence();
        ToggleContent(Content.Opening);
    }

    private void EndVIPSequence()
    {
        if (CurrentContent == Content.VIPSequence)
        {
            _vipSequenceManager.VIPSequenceFinishedEvent -= OnVIPSequenceFinished;
            _vipSequenceManager.VIPSequenceView.RemoveLayerFromCullingMask(TreasureChestLayer);
            _vipSequenceManager.HideSequence(this);
        }
    }

    private void ToggleContent(Content content)
    {
        CurrentContent = content;
        // With no rewards the comparison is false and the default background is used.
        var platinum = _rewards?.TreasureChestType == TreasureChestType.Platinum;
        _popupScrollingBackground.SetBackgroundStyle(platinum ? BackgroundStyleType.Legendary : BackgroundStyleType.Default);
        // The landmark stage keeps the chest's stage, with the chest hidden, for the lightning behind the find.
        _treasureChestImage.SetActive(content is Content.Opening or Content.Landmark && _treasureChestView is not null);
        ApplyChestInput();
        _openingView.SetActive(content == Content.Opening);
        _landmarkContentView.SetActive(content == Content.Landmark);
        _contentOverview.SetActive(content == Content.Overview);
        // Only the overview drops the landmark background; it stays on through the opening and
        // landmark stages once OnChestClosed has shown it.
        if (content == Content.Overview)
        {
            _landmarkBackgroundTweener.StopAndReset();
            _landmarkBackground.SetActive(false);
        }
    }

    /// <summary>
    /// The chest takes input only while the popup has focus and the VIP sequence is not the current
    /// stage.
    /// </summary>
    private void ApplyChestInput() => _treasureChestView?.SetInputActive(IsInFocus && CurrentContent != Content.VIPSequence);

    private void ShowRewards()
    {
        // A landmark still waiting for its turn would otherwise switch the popup back from the
        // overview.
        StopLandmarks();
        ToggleContent(Content.Overview);
        if (_rewards is not null)
        {
            _contentOverview.Show(_rewards);
        }
    }

    private void OnChestClosed(bool landmark)
    {
        // The background fades in as soon as the chest reports a landmark, ahead of the landmark
        // stage itself.
        if (landmark)
        {
            _landmarkBackground.SetActive(true);
            _landmarkBackgroundTweener.PlayIfStopped();
        }
    }

    private void OnLandmarkOpened(IReadOnlyList<BuildingProperties> landmarks)
    {
        // A new set replaces one still running, and the routine works on its own copy of the list,
        // so later changes to the caller's list do not affect the sequence.
        StopLandmarks();
        _landmarkRoutine = StartRoutine(ShowLandmarks([.. landmarks]));
    }

    /// <summary>Every legendary-looking building in turn; only the last one can be left, for the overview.</summary>
    private IEnumerator ShowLandmarks(List<BuildingProperties> landmarks)
    {
        // With three buildings the stages begin at about 0, 3 and 6 seconds. Only the third gets
        // ShowRewards as its callback; the others get null. An empty list shows nothing.
        for (var i = 0; i < landmarks.Count; i++)
        {
            if (i > 0)
            {
                yield return new WaitForSeconds(LandmarkInterval);
            }

            // The chest is hidden before the stage changes, because the landmark stage keeps the
            // chest image active.
            _treasureChestRenderer.SetChestShown(false);
            _landmarkContentView.Initialize(landmarks[i], i == landmarks.Count - 1 ? ShowRewards : null, _treasureChestRenderer);
            ToggleContent(Content.Landmark);
        }

        _landmarkRoutine = null;
    }

    private void StopLandmarks()
    {
        if (_landmarkRoutine is not null)
        {
            StopRoutine(_landmarkRoutine);
            _landmarkRoutine = null;
        }
    }

    /// <summary>
    /// Clearing the field makes a repeated call harmless, which matters because both Closed and
    /// OnDestroy come here.
    /// </summary>
    private void ForgetChest()
    {
        if (_treasureChestView is { } view)
        {
            view.TreasureChestClosedEvent -= OnChestClosed;
            view.TreasureChestLeftEvent -= ShowRewards;
            view.TreasureChestLandmarkOpenedEvent -= OnLandmarkOpened;
            _treasureChestView = null;
        }
    }
}
