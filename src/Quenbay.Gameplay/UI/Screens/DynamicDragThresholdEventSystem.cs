using Quenbay.Engine.Input;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>An event system that lets a finger wander the same physical distance on any screen before it drags.</summary>
public sealed class DynamicDragThresholdEventSystem : EventSystem
{
    private const int DefaultPixelDragThreshold = 5;
    private const float ReferenceDPI = 160;

    protected override void OnCreate() =>
        PixelDragThreshold = Math.Max(
            DefaultPixelDragThreshold, (int)(VorrGameConstants.CurrentDPI * DefaultPixelDragThreshold / ReferenceDPI));
}
