/*
 * Builds the popup's widget tree and fills the view fields that the rest of the class switches
 * between. The opening, landmark and overview stages are built together and stretched over the
 * same area, so only ToggleContent keeps them from showing at once.
 */
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

public sealed partial class TreasureChestPopup
{
    private TreasureChestPopupOpeningView _openingView = null!;
    private TreasureChestPopupLandmarkView _landmarkContentView = null!;
    private TreasureChestPopupContentOverview _contentOverview = null!;
    private TreasureChestRenderer _treasureChestRenderer = null!;
    private SceneObject _treasureChestImage = null!;
    private PopupScrollingBackground _popupScrollingBackground = null!;
    private SceneObject _landmarkBackground = null!;
    private Tweener _landmarkBackgroundTweener = null!;

    protected override Widget Build()
    {
        var landmarkBackground = Stack(Solid(Palette.Dimmer).Stretch(), Sunburst(Palette.Sunlight.WithAlpha(0.5f), 2600))
            .Stretch().Named("LandmarkBackground").Ref(out _landmarkBackground);
        _landmarkBackgroundTweener = Motion.Fade(landmarkBackground);
        // Embedding comes first because it assigns _openingView, whose Backdrop is read below. The
        // backdrop is placed before the chest and the rest of the opening view after it, so the
        // chest sits between them.
        var opening = Embed(out _openingView).Stretch();
        return Bare(
            ScrollingBackground().Ref(out _popupScrollingBackground),
            landmarkBackground,
            _openingView.Backdrop,
            Stack(Embed(out _treasureChestRenderer)).Stretch().Ref(out _treasureChestImage),
            opening,
            Embed(out _landmarkContentView).Stretch(),
            Embed(out _contentOverview).Stretch());
    }
}
