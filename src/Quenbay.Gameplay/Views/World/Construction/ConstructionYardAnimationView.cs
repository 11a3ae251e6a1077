/*
 * Each update turns the construction time left into a step count and passes it to the schedule to
 * get the stage of each scaffolding piece. Once the schedule says the building is up, the copy of
 * the building replaces the floor, dust is played and the yard shakes briefly. Nothing is
 * accumulated between updates, so a yard that was hidden catches up as soon as it is enabled.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.Construction;

/// <summary>A building site: the scaffolding rises, the building appears in it with a bang, and the scaffolding comes down.</summary>
public sealed partial class ConstructionYardAnimationView(Building building) : Component
{
    private const float ShakeRadius = 2;

    private readonly List<List<ConstructionScaffolding>> _scaffoldingTiles = [];
    private GridObjectSpriteRenderer _buildingRenderer = null!;
    private SceneObject _floor = null!;
    private ParticleSystem _bangParticles = null!;
    private ScaffoldingSchedule _schedule;
    private int _sortingOrder;
    /// <summary>
    /// Step counts start at 0, so -1 makes the first update set all the pieces, which are created
    /// showing stage 0.
    /// </summary>
    private int _stepsShown = -1;
    private double _shakeEndTime;

    public bool IsBuildingShown => _buildingRenderer.Owner.ActiveSelf;

    public void OnHiddenChanged(bool hidden) => Owner.SetActive(!hidden);

    public void SetMirrored(bool mirrored) => _buildingRenderer.SetMirrored(mirrored);

    public void SetSortingOrder(int sortingOrder)
    {
        // Shifting by the difference keeps the offsets between the parts: going from 40 to 55 adds
        // 15 to each renderer.
        var shift = sortingOrder - _sortingOrder;
        _sortingOrder = sortingOrder;
        Owner.GetAllInChildren<Renderer>().ForEach(renderer => renderer.SortingOrder += shift);
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var timeLeft = building.ConstructionTimeLeft;
        ShowScaffolding(_schedule.StepsDone(timeLeft));
        // The shown state makes this happen once. A one-cell site with one layer that takes 20
        // seconds has its last piece finished at 9.5 seconds and its building at about 10.3.
        if (!IsBuildingShown && _schedule.IsBuildingUp(timeLeft))
        {
            _buildingRenderer.Owner.SetActive(true);
            _floor.SetActive(false);
            _bangParticles.Play();
            _shakeEndTime = Time.Now + ScaffoldingSchedule.ShakeDuration;
        }

        // The offset replaces the local position instead of adding to it, so the yard rests at
        // zero and returns there after the shake.
        var shake = Time.Now < _shakeEndTime ? (Rng.InsideUnitCircle * ShakeRadius).WithZ() : Vector3.Zero;
        if (Transform.LocalPosition != shake)
        {
            Transform.LocalPosition = shake;
        }
    }

    private void ShowScaffolding(int stepsDone)
    {
        // The count changes far less often than updates come, so the pieces are touched only when
        // it does.
        if (stepsDone == _stepsShown)
        {
            return;
        }

        _stepsShown = stepsDone;
        for (var layer = 0; layer < _scaffoldingTiles.Count; layer++)
        {
            for (var piece = 0; piece < _scaffoldingTiles[layer].Count; piece++)
            {
                _scaffoldingTiles[layer][piece].SetStage(_schedule.StageOf(layer, piece, stepsDone));
            }
        }
    }
}
