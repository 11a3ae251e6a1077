/*
 * Shows the player's level on a badge that experience flies to. Build wires the chain: a landing
 * starts the wobble, and the end of the wobble copies the level from the game state to the label.
 * Initialize, Show and enabling also copy it, so the label catches up when no flight is running.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's level rosette. Its number changes only once the experience has landed and the rosette has wobbled.</summary>
public sealed class PopupCurrencyBarsLevelView : Component, ITemplated
{
    /// <summary>The badge is the highest of the strip.</summary>
    public const float Size = 124;

    private CurrencyAnimationTarget _animationTarget = null!;
    private Tweener _iconTweener = null!;
    private VorrText _levelLabel = null!;
    /// <summary>
    /// Null until Initialize; UpdateLabel then leaves the label as it is.
    /// </summary>
    private GameState? _gameState;

    public SerializedCurrencyAnimationTarget Target => new(CurrencyType.XP, _animationTarget);

    public Widget Build()
    {
        var badge = CurrencyAnimationTarget.On(HudWidgets.LevelBadge(Size, out _levelLabel), out _animationTarget);
        _iconTweener = new Tweener(new TransformRotationZTweenerTrack(badge.Rect, 0, 14) { Duration = 0.3f, Curve = Curve.Pulse });
        _iconTweener.FinishedPlaying += _ => UpdateLabel();
        _animationTarget.FlyingCurrencyFinishedPlayingEvent += (_, _, _) => OnExperienceLanded();
        return Stack(badge).Size(Size).With(_iconTweener);
    }

    public void Initialize(GameState gameState)
    {
        _gameState = gameState;
        UpdateLabel();
    }

    public void Show() => UpdateLabel();

    /// <summary>
    /// Stopping here can cut a wobble short before it updates the label; the next Show does that
    /// instead.
    /// </summary>
    public void Hide() => _iconTweener.StopAndReset();

    protected override void OnEnable()
    {
        // While experience is still in flight the old number stays, and the landing brings the new
        // one.
        if (!_animationTarget.IsFlyingCurrencyPlaying)
        {
            UpdateLabel();
        }
    }

    private void OnExperienceLanded()
    {
        // Restarting cuts off the running wobble, so the label is brought up to date first for the
        // earlier landing.
        if (_iconTweener.IsPlaying)
        {
            UpdateLabel();
        }

        _iconTweener.PlayFromStart();
    }

    private void UpdateLabel()
    {
        if (_gameState is not null)
        {
            _levelLabel.LocalizedString = Localization.Integer(_gameState.Level);
        }
    }
}
