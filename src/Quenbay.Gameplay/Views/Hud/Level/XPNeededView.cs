/*
 * Shows and hides a bubble with the experience still missing, using two tweeners that it is given.
 * OnClicked toggles between Show and Hide, and Show also starts the routine that hides the bubble
 * after ShowSeconds. The state is held in _isShowing, which changes at once, while the tweeners
 * may still be playing.
 */
using System.Collections;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.Hud.Level;

/// <summary>The bubble under the level that tells how much experience the next level needs. It goes by itself after a while.</summary>
public sealed class XPNeededView(VorrText text, Tweener showTweener, Tweener hideTweener) : Component
{
    /// <summary>The colour of the amount in the bubble.</summary>
    public static readonly Color GoldColor = new(1, 0.863f, 0.188f, 1);

    private const float ShowSeconds = 3;

    private GameState? _gameState;
    private bool _isShowing;
    private Routine? _hideAfterDelayRoutine;

    public bool IsShowing => _isShowing;

    public void Initialize(GameState gameState)
    {
        _gameState = gameState;
        Hide(animated: false);
    }

    public void UpdateText()
    {
        if (_gameState is { ReachedMaxLevel: true })
        {
            // There is no next level to count towards, and experience no longer adds up.
            text.LocalizedString = Localization.Key("xp_max_level");
        }
        else if (_gameState is not null)
        {
            text.LocalizedString = Localization.Format(
                Localization.Key("xp_needed"), Localization.Colored(Localization.Integer(_gameState.GetRemainingXpForLevel()), GoldColor));
        }
    }

    public void Show()
    {
        _isShowing = true;
        // An older countdown would cut the new one short: shown again after 2 seconds, the bubble
        // would vanish 1 second later.
        StopRoutine(_hideAfterDelayRoutine);
        UpdateText();
        // Both tweeners scale the same bubble, so the opposite one is stopped before this one
        // plays.
        hideTweener.StopIfPlaying();
        showTweener.PlayFromStart();
        _hideAfterDelayRoutine = StartRoutine(HideAfterDelay());
    }

    public void Hide(bool animated)
    {
        _isShowing = false;
        StopRoutine(_hideAfterDelayRoutine);
        _hideAfterDelayRoutine = null;
        if (animated)
        {
            showTweener.StopIfPlaying();
            hideTweener.PlayFromStart();
        }
        else
        {
            hideTweener.StopIfPlaying();
            // With no animation, the bubble is put back to the pose from which the show tweener
            // starts.
            showTweener.Reset();
        }
    }

    public void OnClicked()
    {
        if (_isShowing)
        {
            Hide(animated: true);
        }
        else
        {
            Show();
        }
    }

    protected override void OnDisable()
    {
        // Hiding at once keeps a half-played bubble from being there when the HUD is enabled
        // again.
        if (_gameState is not null)
        {
            Hide(animated: false);
        }
    }

    private IEnumerator HideAfterDelay()
    {
        yield return new WaitForSeconds(ShowSeconds);
        // The routine forgets its own handle first, so that Hide does not try to stop the routine
        // it is called from.
        _hideAfterDelayRoutine = null;
        Hide(animated: true);
    }
}
