using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.GameModel.Performance.Views;

/// <summary>Smooths the edges of what is drawn while the machine can afford it.</summary>
public sealed class AntiAliasingPerformanceView : PerformanceListenerView
{
    /// <summary>The title scene measures for the game scene too, so the choice outlasts the view.</summary>
    public AntiAliasingPerformanceView() => DisableFeatureOnDestroy = false;

    protected override void OnFeatureToggledEvent(bool toggle) => Graphics.AntiAliasing = toggle;
}
