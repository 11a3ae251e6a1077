/*
 * Ties a model object to the position of this component, so that the spawner can find where that
 * object's earnings start. Initialize enters the pair in the spawner's list and Deinitialize or
 * destruction removes it. Position is read live, so a moving owner gives its current place.
 */
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>The place from which the currencies earned by one model object fly to the HUD.</summary>
public sealed class CurrencyAnimationSource(CurrencyAnimPositionType positionType = CurrencyAnimPositionType.RawPosition) : Component
{
    public CurrencyAnimPositionType PositionType => positionType;

    public object? AnimationSource { get; private set; }

    public Vector3 Position => Transform.Position;

    private static CurrencyAnimationSpawner? Spawner => StaticBehaviour<CurrencyAnimationSpawner>.Instance;

    public void Initialize(object animationSource)
    {
        // Leaving the list first lets a source be given a new object without being refused as
        // already registered.
        Deinitialize();
        AnimationSource = animationSource;
        Spawner?.RegisterCurrencySource(this);
    }

    public void Deinitialize()
    {
        AnimationSource = null;
        Spawner?.UnregisterCurrencySource(this);
    }

    protected override void OnDestroy() => Deinitialize();
}
