/*
 * Opens the wheel popup on a click and keeps two independent badges up to date. Initialize stores
 * the managers, subscribes and sets the badges once; afterwards a balance change or a change in
 * video spin availability runs the same UpdateBadges, which asks the wheel manager for both
 * answers afresh. Build has to run first, since it creates the badges.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the wheel of fortune. A badge says that a spin is affordable, another that a video spin is ready.</summary>
public sealed class HUDWheelOfFortuneButton : Component, ITemplated
{
    private SceneObject _badge = null!;
    private SceneObject _videoBadge = null!;
    private RectTransform _maskTransform = null!;
    private GameState? _gameState;
    private PopupManager? _popupManager;
    private WheelOfFortuneManager? _wheelOfFortuneManager;

    public RectTransform MaskTransform => _maskTransform;

    public Widget Build() => HudButtons.Square("wheel", "wheel", OnClicked)
        .Add(
            Icon("exclamation", 60).Named("Badge").On(TextAnchor.UpperRight, -Space.Tiny, -Space.Tiny).Ref(out _badge),
            Icon("video", 64).Named("VideoBadge").On(TextAnchor.UpperLeft, Space.Tiny, -Space.Tiny).Ref(out _videoBadge))
        .Named("WheelOfFortune")
        .Ref(out _maskTransform);

    public void Initialize(GameState gameState, PopupManager popupManager, WheelOfFortuneManager wheelOfFortuneManager)
    {
        (_gameState, _popupManager, _wheelOfFortuneManager) = (gameState, popupManager, wheelOfFortuneManager);
        gameState.BalanceChangedEvent += OnBalanceChanged;
        wheelOfFortuneManager.VideoSpinAvailabilityChangedEvent += UpdateBadges;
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
    }

    /// <summary>
    /// The event's amounts are ignored, because the wheel manager itself knows whether a spin can
    /// be paid.
    /// </summary>
    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data) => UpdateBadges();

    private void UpdateBadges()
    {
        // Reached only through Initialize or the events it subscribes, so the manager is set by
        // then.
        _badge.SetActive(_wheelOfFortuneManager!.CanAffordNormalSpin());
        _videoBadge.SetActive(_wheelOfFortuneManager.IsVideoSpinReady);
    }
}
