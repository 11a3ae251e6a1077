/*
 * Shows the active city situation as a HUD button with its icon, colour and remaining time. The
 * manager's CitySituationChangedEvent runs UpdateButton, which reads the situation afresh, fills
 * the button and asks the HUD region updater to show or hide it. Build has to come before
 * Initialize, because Initialize ends with an update that writes to the icon, surface and timer.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Regions;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>The HUD's button of the running city situation, with its time left; there only while one runs, and a tap opens it.</summary>
public sealed class HUDCitySituationButtonView : Component, ITemplated
{
    public const string HideRequestSource = "CitySituationButton";

    /// <summary>
    /// Showing and hiding pass this same instance, so that both concern one request.
    /// </summary>
    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.CitySituationButton));
    private Image _icon = null!;
    private DelayedActionView _timer = null!;
    private SurfaceImage _surface = null!;
    private CitySituationsManager? _citySituationsManager;
    private HUDRegionUpdater? _hudRegionUpdater;
    private BaseCitySituation? _activeCitySituation;

    public Widget Build() => Widget.WithTimerBelow(
        Stack(Icon(HudButtons.Size * 0.7f).Ref(out _icon))
            .Named(nameof(HUDCitySituationButtonView))
            .Size(HudButtons.Size)
            .Skin(Skin.Button(Tone.Red))
            .Ref(out _surface)
            .OnClick(OnButtonClicked),
        Timer().Ref(out _timer).Scale(0.8f));

    public void Initialize(HUDRegionUpdater hudRegionUpdater, CitySituationsManager citySituationsManager)
    {
        (_hudRegionUpdater, _citySituationsManager) = (hudRegionUpdater, citySituationsManager);
        citySituationsManager.CitySituationChangedEvent += UpdateButton;
        UpdateButton();
    }

    public void OnButtonClicked()
    {
        // With no situation, or one that does not belong to a building, there is no popup to open
        // here and the tap is ignored.
        if (_activeCitySituation is BaseBuildingCitySituation situation)
        {
            situation.OpenCitySituationPopup();
        }
    }

    protected override void OnDestroy() => _citySituationsManager?.CitySituationChangedEvent -= UpdateButton;

    private void UpdateButton()
    {
        _activeCitySituation = _citySituationsManager?.ActiveCitySituation;
        // A situation whose type has no settings is treated like none at all, and the button is
        // hidden.
        if (_activeCitySituation is { } situation && CitySituationAssetCollection.GetAsset(situation.Type) is { } settings)
        {
            _icon.Sprite = Engine.Rendering.SpriteLibrary.Get($"icons/{settings.HudButtonIcon}");
            _surface.Sprite = Skin.Button(settings.HudButtonGradient);
            _timer.Show(situation.ActiveDurationProcess);
            // Asked for last, after icon, colour and timer are set, so the button does not appear
            // with the previous situation's look.
            _hudRegionUpdater?.RequestShow(_hideRequest, showInstant: false);
        }
        else
        {
            _timer.Hide();
            _hudRegionUpdater?.RequestHide(_hideRequest, hideInstant: true);
        }
    }
}
