/*
 * Extends a region's reasons to show with currency in flight to one of its targets. Each change of
 * a target's playing state runs UpdateVisibility, which evaluates CanShow again. The subscriptions
 * last from OnCreate to OnDestroy.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.Regions;

/// <summary>A region that also shows, even behind a popup, while something is flying to it.</summary>
public sealed class HUDRegionWithAnimationTargets(HUDRegionType hudRegionType, CurrencyAnimationTarget[] currencyAnimationTargets)
    : HUDRegion(hudRegionType)
{
    protected override bool CanShow => base.CanShow || Array.Exists(currencyAnimationTargets, target => target.IsFlyingCurrencyPlaying);

    protected override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(currencyAnimationTargets, target => target.FlyingCurrencyPlayingChangedEvent += OnPlayingChanged);
    }

    protected override void OnDestroy()
    {
        Array.ForEach(currencyAnimationTargets, target => target.FlyingCurrencyPlayingChangedEvent -= OnPlayingChanged);
        base.OnDestroy();
    }

    /// <summary>
    /// The argument is ignored because one target finishing does not mean that the others have;
    /// CanShow asks them all.
    /// </summary>
    private void OnPlayingChanged(bool isPlaying) => UpdateVisibility(instant: false);
}
