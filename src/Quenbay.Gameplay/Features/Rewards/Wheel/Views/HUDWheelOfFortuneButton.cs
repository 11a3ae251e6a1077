/*
 * Builds the wheel of fortune's HUD button and keeps its two badges in step with the player's
 * balance and the video spin. Build must run before Initialize, which draws the badges that Build
 * creates. From then on both events lead to UpdateBadges, which asks the manager afresh, until
 * OnDestroy removes the handlers.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Buttons;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Rewards.Wheel.Views;

/// <summary>Opens the wheel of fortune; a badge says that a spin is affordable, another that a free video spin is ready.</summary>
public sealed class HUDWheelOfFortuneButton : Component, ITemplated
{
    private SceneObject _badge = null!;
    private SceneObject _videoBadge = null!;
    private GameState? _gameState;
    private PopupManager? _popupManager;
    private WheelOfFortuneManager? _wheelOfFortuneManager;

    public Widget Build() => HudButtons.Square("wheel", "wheel_of_fortune", OnClicked)
        .Add(
            Chip(Tone.Red, Outlined("spin")).On(TextAnchor.UpperRight, -Space.Small, -Space.Tiny).Ref(out _badge),
            Glyph(Skin.Round(Tone.Green), 64).Add(Icon("video", 44)).On(TextAnchor.UpperLeft, Space.Small, -Space.Tiny).Ref(out _videoBadge))
        .Named("WheelOfFortune");

    /// <summary>
    /// Meant to be called once per button, since each call adds the handlers again and OnDestroy
    /// removes them once.
    /// </summary>
    public void Initialize(GameState gameState, PopupManager popupManager, WheelOfFortuneManager wheelOfFortuneManager)
    {
        (_gameState, _popupManager, _wheelOfFortuneManager) = (gameState, popupManager, wheelOfFortuneManager);
        gameState.BalanceChangedEvent += OnBalanceChanged;
        wheelOfFortuneManager.VideoSpinAvailabilityChangedEvent += UpdateBadges;
        // The events tell only of changes, so the first state is drawn here.
        UpdateBadges();
    }

    /// <summary>
    /// Does nothing before Initialize or after OnDestroy, when there is no popup manager.
    /// </summary>
    public void OnClicked() => _popupManager?.RequestSinglePopup(new WheelOfFortunePopupRequest());

    protected override void OnDestroy()
    {
        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
        _wheelOfFortuneManager?.VideoSpinAvailabilityChangedEvent -= UpdateBadges;
        _popupManager = null;
        base.OnDestroy();
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data) => UpdateBadges();

    private void UpdateBadges()
    {
        // Comparing with true turns a missing manager into false, which hides both badges.
        _badge.SetActive(_wheelOfFortuneManager?.CanAffordNormalSpin() == true);
        _videoBadge.SetActive(_wheelOfFortuneManager?.IsVideoSpinReady == true);
    }
}
