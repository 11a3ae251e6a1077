using System.Collections;
using Quenbay.Engine.Particles;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A landmark, which sends a pulse over the buildings it boosts and shows its reach while the tiles are hidden.</summary>
public sealed class LandmarkBuildingView : BuildingView
{
    /// <summary>The colour of a landmark's reach on the ground.</summary>
    public static readonly Color AreaOfEffectColor = new(0.390804f, 0.002136f, 0.45283f, 0.27451f);

    private const float BuildingParticlesDelay = 0.5f;
    private const float PulseDuration = 2;

    private static readonly Color ToColor = new(0.306f, 0.024f, 0.451f, 0);

    // Each building of the area pulses once however many of its cells lie there. A pulse goes out every few seconds, so the
    // set is kept for the next one.
    private static readonly HashSet<IGridObject> Pulsed = [];

    private BuildingUnderlay _boostUnderlay = null!;

    protected override Color UnderlayColor => new(0.6f, 0.16f, 0.78f, 0.7f);

    protected override ParticleSettings AmbientEffect => TileEffects.Boost;

    private LandmarkBuilding Landmark => (LandmarkBuilding)Building;

    internal override void Build(GridTileProperties properties)
    {
        base.Build(properties);
        _boostUnderlay = BuildingUnderlay.Create(Transform, AreaOfEffectColor);
        BuildingParticles.PlayedEvent += OnParticlesPlayed;
    }

    protected override void OnHiddenChanged(bool hidden)
    {
        base.OnHiddenChanged(hidden);
        _boostUnderlay.Owner.SetActive(hidden);
        ResizeBoostUnderlay();
    }

    protected override void OnUpgradeStateChanged(UpgradeState state, UpgradeState previousState)
    {
        base.OnUpgradeStateChanged(state, previousState);
        ResizeBoostUnderlay();
    }

    private void ResizeBoostUnderlay() => _boostUnderlay.SetSize(Landmark.Area.Size.U + (2 * Landmark.BoostTiles), Landmark.Area.Size.V, Vector3.Zero);

    private void OnParticlesPlayed()
    {
        PulseColor(ToColor, PulseDuration);
        StartRoutine(PulseBoostedBuildings());
    }

    private IEnumerator PulseBoostedBuildings()
    {
        yield return new WaitForSeconds(BuildingParticlesDelay);
        var grid = IsometricGridView.IsometricGrid;
        foreach (var cell in Landmark.BoostedArea)
        {
            if (grid.FindGridObject(cell) is { } neighbour && Pulsed.Add(neighbour))
            {
                (IsometricGridView.GetGridObjectView(neighbour) as GridTileView)?.PulseColor(ToColor, PulseDuration);
            }
        }

        Pulsed.Clear();
    }
}
