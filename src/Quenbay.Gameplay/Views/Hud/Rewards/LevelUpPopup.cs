/*
 * Runs the level-up popup from opening to payment. Open reads the level from the request, works
 * out whether it starts a new chapter, and calls Show, which fills the reward strip and starts the
 * timed animation. Close pays the reward and may queue an island popup, and Closed stops the
 * animations. The level field is shared by these steps and also marks whether payment is still
 * due.
 */
using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>Celebrates a new level, reveals its rewards one by one and pays them when it closes; a new chapter shows its emblem.</summary>
public sealed partial class LevelUpPopup : Popup
{
    /// <summary>
    /// Seconds between showing the popup and the first badge animation.
    /// </summary>
    public const float StartAnimationDelay = 0.5f;

    private VorrText _levelText = null!;
    private SceneObject _chapterUnlockedHeaderRoot = null!;
    private Image _chapterUnlockedIcon = null!;
    private Tweener[] _openTweeners = [];
    private TextWaveAnimation[] _textWaveAnimations = [];
    private LevelUpPopupScrollRect _levelUpPopupScrollRect = null!;
    private GameState _gameState = null!;
    private LevelUpRewards _levelUpRewards = null!;
    private BuildingCardPackManager _buildingCardPackManager = null!;
    private ChapterManager _chapterManager = null!;
    private IslandsManager _islandsManager = null!;
    private CardPackRenderer _cardPackRenderer = null!;
    private Routine? _animationRoutine;
    /// <summary>
    /// Above 0 while a reward is waiting to be paid; Close sets it to 0 once it has paid.
    /// </summary>
    private int _level;
    private Chapter _unlockedChapter;
    private bool _didUnlockChapter;
    private LevelProperties? _levelProperties;

    public override string AnalyticsScreenName => ScreenView.LevelUp;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        (_gameState, _levelUpRewards, _buildingCardPackManager) = (game.GameState, game.LevelUpRewards, game.BuildingCardPackManager);
        (_chapterManager, _islandsManager, _cardPackRenderer) = (game.ChapterManager, game.IslandsManager, viewModel.CardPackRenderer);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Pushed at each opening and popped in Closed under the same source, so the two must stay
        // paired.
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.LevelUpPopup);
        _level = ((LevelUpPopupRequest)request).Level;
        _unlockedChapter = _chapterManager.GetChapterByLevel(_level);
        // Compares the chapters of this level and the one before. If level 9 belongs to one
        // chapter and level 10 to the next, reaching 10 unlocks a chapter and reaching 11 within
        // the same chapter does not.
        _didUnlockChapter = _unlockedChapter != _chapterManager.GetChapterByLevel(_level - 1);
        _levelProperties = _gameState.GetLevelProperties(_level);
        _levelText.LocalizedString = Localization.Integer(_level);
        // Show reads the level, chapter and level properties, so they must all be set by now.
        Show();
        AudioManager.PlayClipWithLowerMusicVolume(Clip.LevelUp);
    }

    public void OnContinueClicked() => OnCloseClicked();

    /// <summary>The reward is paid on the way out, once per level.</summary>
    public override void Close(bool instant)
    {
        // Close can be called more than once. A popup that is already closing, or whose level has
        // been reset to 0, skips the payment and goes straight to the base class.
        if (!IsClosing && _level > 0)
        {
            _levelUpRewards.EarnLevelUpReward(_level);
            // An island popup is requested only if the level opened a new chapter and that chapter
            // unlocks an island.
            if (_didUnlockChapter && _islandsManager.TryGetIslandIdUnlockedByChapter(_unlockedChapter, out var islandId))
            {
                PopupManager.RequestSinglePopup(new IslandUnlockedPopupRequest(islandId));
            }

            _level = 0;
        }

        base.Close(instant);
    }

    protected override void Closed()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.LevelUpPopup);
        // Stopped before the strip is torn down, so the routine cannot start the strip's animation
        // afterwards.
        StopRoutine(_animationRoutine);
        _levelUpPopupScrollRect.Deinitialize();
        foreach (var wave in _textWaveAnimations)
        {
            wave.Stop();
        }

        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Destruction releases the frame rate request as well, for a popup that goes away without
        // passing through Closed.
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.LevelUpPopup);
        base.OnDestroy();
    }

    private void Show()
    {
        _levelUpPopupScrollRect.Initialize(_cardPackRenderer, _levelProperties!.Reward, _buildingCardPackManager.GetLevelUpCardPackProperties(_level));
        _chapterUnlockedHeaderRoot.SetActive(_didUnlockChapter);
        if (_didUnlockChapter)
        {
            // A chapter whose emblem has not been drawn yet shows the story book.
            _chapterUnlockedIcon.Sprite = ChapterSettings.FindMedal((int)_unlockedChapter) ?? SpriteLibrary.Get("icons/story");
        }

        // Ends the sequence of an earlier opening, so that two routines never drive the same
        // tweeners.
        StopRoutine(_animationRoutine);
        _animationRoutine = StartRoutine(AnimationRoutine());
    }

    /// <summary>
    /// Plays in stages: the badge is reset, waits 0.5 seconds and pops, then the text waves and the
    /// reward strip start together.
    /// </summary>
    private IEnumerator AnimationRoutine()
    {
        // Resetting before the delay keeps the badge in its starting pose until its pop begins.
        foreach (var tweener in _openTweeners)
        {
            tweener.StopAndReset();
        }

        yield return new WaitForSeconds(StartAnimationDelay);
        foreach (var tweener in _openTweeners)
        {
            tweener.Play();
        }

        // Waits for the longest opening tweener. The default of 0 covers an empty array, on which
        // Max would throw.
        yield return new WaitForSeconds(_openTweeners.Select(tweener => tweener.AnimationTime).DefaultIfEmpty(0).Max());
        // Inactive waves are skipped.
        foreach (var wave in _textWaveAnimations.Where(wave => wave.IsActiveAndEnabled))
        {
            wave.Play();
        }

        _levelUpPopupScrollRect.StartAnimation();
    }
}
