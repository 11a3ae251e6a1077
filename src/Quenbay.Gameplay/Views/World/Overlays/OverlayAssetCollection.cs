/*
 * Pairs each overlay type with a template that makes the matching overlay class;
 * OverlayManager.CreateOverlay casts what it instantiates, so the type a caller asks for must fit
 * the class paired here.
 */
using Quenbay.Gameplay.UI.Assets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>The template of each <see cref="OverlayType"/>.</summary>
public sealed class OverlayAssetCollection : AssetCollection<OverlayType, Template<Overlay>, OverlayAssetCollection>
{
    protected override IEnumerable<(OverlayType, Template<Overlay>)> Assets =>
    [
        (OverlayType.Progress, TemplateOf<Overlay>(() => new ProgressOverlay())),
        (OverlayType.LevelLockedIcon, TemplateOf<Overlay>(() => new LevelLockedOverlay())),
        (OverlayType.GameOriginIcon, TemplateOf<Overlay>(() => new GameOriginOverlay())),
    ];
}
