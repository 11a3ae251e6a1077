/*
 * Shows the icon and name for the game origin of the focussed island, and hides its HUD region
 * while no island is focussed. Build creates the image, the text and the tweener; Initialize then
 * subscribes to the islands manager, and OnFocussedIslandChanged does the rest. The origin on show
 * is remembered, so moving between two islands of the same origin changes nothing.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Logo;

/// <summary>The emblem and name of the island in view, which springs up when the view moves to an island of another game.</summary>
public sealed class HUDGameLogo : Component, ITemplated
{
    public const string HideRequestSource = "HUDGameLogo";

    /// <summary>
    /// The same instance goes to RequestHide and RequestShow, so that showing takes back this
    /// view's own hiding.
    /// </summary>
    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.GameLogo));
    private Image _image = null!;
    private VorrText _name = null!;
    private Tweener _logoTweener = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;
    private IslandsManager _islandsManager = null!;
    /// <summary>
    /// AnyOrNone means that no origin is on show, so the first island with another origin counts as
    /// a change.
    /// </summary>
    private GameOrigin _currentGameOrigin = GameOrigin.AnyOrNone;

    public Widget Build()
    {
        // The negative gap draws the name up over the foot of the icon.
        var logo = Column(Icon(150).Ref(out _image), Outlined(size: FontSize.Size44).Ref(out _name)).Gap(-Space.Medium).Named(nameof(HUDGameLogo));
        _logoTweener = logo.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(logo.Rect, new Vector3(0.4f, 0.4f, 1), Vector3.One) { Duration = 0.5f, Curve = Curve.Overshoot }));
        return logo;
    }

    public void Initialize(HUDRegionUpdater hudRegionUpdater, IslandsManager islandsManager)
    {
        (_hudRegionUpdater, _islandsManager) = (hudRegionUpdater, islandsManager);
        islandsManager.FocussedIslandChangedEvent += OnFocussedIslandChanged;
        // The event tells of changes only, so the island already in focus is applied by hand.
        OnFocussedIslandChanged(islandsManager.FocussedIsland);
    }

    protected override void OnDestroy()
    {
        if (_islandsManager is not null)
        {
            _islandsManager.FocussedIslandChangedEvent -= OnFocussedIslandChanged;
        }
    }

    private void OnFocussedIslandChanged(BaseIsland? island)
    {
        if (island is null)
        {
            _hudRegionUpdater.RequestHide(_hideRequest, hideInstant: false);
            // Forgetting the origin makes a return count as a change: after origin A, no island
            // and A again, the logo is shown and springs up anew.
            _currentGameOrigin = GameOrigin.AnyOrNone;
            return;
        }

        var origin = island.IslandSetup.GameOrigin;
        if (origin == _currentGameOrigin)
        {
            return;
        }

        _currentGameOrigin = origin;
        _hudRegionUpdater.RequestShow(_hideRequest, showInstant: false);
        if (GameOriginAssetCollection.GetAsset(origin) is { } assets)
        {
            _image.Sprite = assets.Icon;
            _name.LocalizedString = assets.LocalizationKey;
        }

        _logoTweener.PlayFromStart();
    }
}
