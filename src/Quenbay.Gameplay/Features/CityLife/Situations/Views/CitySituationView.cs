/*
 * Follows the situation of one building and keeps its icons and its fire effect in step with it.
 * Initialize subscribes to the building's start and finish events; a start stores the situation,
 * progressor and settings, creates the effect and subscribes to popup and progress changes. Each
 * of those changes runs UpdateVisuals, which works out anew what to show from IsCompleted and
 * IsPopupActive. Unfollow has to run before the stored situation or progressor is replaced, as it
 * unsubscribes through those fields.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>
/// The situation part of a building's view: the fire on the building, the warning pin that opens the situation popup, and
/// while that popup is open the bucket that fights the fire.
/// </summary>
public sealed class CitySituationView(GridTileIconManager gridTileIconManager) : Component
{
    private ICitySituationBuilding? _citySituationBuilding;
    private BaseBuildingCitySituation? _citySituation;
    private CitySituationBuildingProgressor? _citySituationProgressor;
    private CitySituationAssetCollection.CitySituationSettings? _citySituationSettings;
    private CitySituationBuildingVisualsView? _buildingVisualsObject;
    /// <summary>
    /// Kept even without an effect, so that one created later starts with the right order.
    /// </summary>
    private int _sortingOrder;

    /// <summary>False only while an unfinished fire burns on the building.</summary>
    public bool IsCompleted => _citySituation is not { IsActive: true } || _citySituationProgressor is not { IsCompleted: false };

    public bool IsPopupActive => _citySituation?.IsPopupActive ?? false;

    public CitySituationBuildingVisualsView? BuildingVisuals => _buildingVisualsObject;

    public void Initialize(ICitySituationBuilding citySituationBuilding)
    {
        _citySituationBuilding = citySituationBuilding;
        citySituationBuilding.CitySituationStartedEvent += OnCitySituationStarted;
        citySituationBuilding.CitySituationFinishedEvent += OnCitySituationFinished;
        // A situation already running raised its start event before this view subscribed, so it is
        // picked up here.
        if (citySituationBuilding.CitySituation is not null)
        {
            OnCitySituationStarted();
        }
    }

    public void OpenCitySituationsPopup()
    {
        if (!IsCompleted && !IsPopupActive)
        {
            _citySituation?.OpenCitySituationPopup();
        }
    }

    public void UpdateSortingOrder(int sortingOrder)
    {
        _sortingOrder = sortingOrder;
        _buildingVisualsObject?.UpdateSortingOrder(sortingOrder);
    }

    public void UpdateHidden(bool hidden) => _buildingVisualsObject?.UpdateVisuals(hidden);

    protected override void OnDestroy()
    {
        if (_citySituationBuilding is { } building)
        {
            building.CitySituationStartedEvent -= OnCitySituationStarted;
            building.CitySituationFinishedEvent -= OnCitySituationFinished;
        }

        Unfollow();
        _citySituationBuilding = null;
    }

    private void OnCitySituationStarted()
    {
        Unfollow();
        (_citySituation, _citySituationProgressor) = (_citySituationBuilding!.CitySituation, _citySituationBuilding.CitySituationBuildingProgressor);
        // Past this check the situation and progressor are both known to be set, which the
        // null-forgiving operators below rely on.
        if (IsCompleted)
        {
            return;
        }

        _citySituationSettings = CitySituationAssetCollection.GetAsset(_citySituation!.Type);
        if (_citySituationSettings?.BuildingVisualsObject is { } template && _buildingVisualsObject is null)
        {
            _buildingVisualsObject = template.Instantiate(Transform);
            // The scale is copied first because PlaceOnFootprint multiplies whatever scale it
            // finds.
            _buildingVisualsObject.Transform.LocalScale = Transform.LocalScale;
            PlaceOnFootprint(_buildingVisualsObject.Transform, _citySituationBuilding.Area.Size);
            _buildingVisualsObject.StartVisuals(_sortingOrder);
        }

        _citySituation.PopupStateChangedEvent += UpdateVisuals;
        _citySituationProgressor!.ProgressChangedEvent += UpdateVisuals;
        UpdateVisuals();
    }

    private void OnCitySituationFinished()
    {
        if (_citySituationSettings is null)
        {
            return;
        }

        Unfollow();
        (_citySituation, _citySituationProgressor) = (null, null);
        // With both fields null IsCompleted is true, so this call removes the icons and ends the
        // effect without the completion sound. The settings are cleared only afterwards, since
        // UpdateVisuals does nothing without them.
        UpdateVisuals();
        _citySituationSettings = null;
    }

    private void UpdateVisuals()
    {
        if (_citySituationSettings is not { } settings)
        {
            return;
        }

        // Burning with the popup closed gives the warning pin, burning with it open gives the
        // bucket, and a completed situation gives neither.
        var (completed, popup) = (IsCompleted, IsPopupActive);
        if (!popup && !completed)
        {
            gridTileIconManager.SetIcon<ButtonGridTileIcon>(settings.WarningIconType).Initialize(OpenCitySituationsPopup);
        }
        else
        {
            gridTileIconManager.RemoveIcon(settings.WarningIconType);
        }

        if (popup && !completed)
        {
            gridTileIconManager.SetIcon<CitySituationGridTileIcon>(settings.ActiveIconType).Initialize(_citySituationProgressor!, settings);
        }
        else
        {
            gridTileIconManager.RemoveIcon(settings.ActiveIconType);
        }

        if (completed && _buildingVisualsObject is { } visuals)
        {
            visuals.FinishVisuals();
            // Dropping the reference limits the ending and its sound to one run, and lets the next
            // situation create a new effect.
            _buildingVisualsObject = null;
            if (_citySituationProgressor is { IsCompleted: true })
            {
                AudioManager.PlayClip(settings.ProgressCompletedAudioClip);
            }
        }
    }

    private void Unfollow()
    {
        _citySituation?.PopupStateChangedEvent -= UpdateVisuals;
        _citySituationProgressor?.ProgressChangedEvent -= UpdateVisuals;
    }

    // The effect is drawn for one cell, so it stands in the middle of the footprint and grows with it.
    private static void PlaceOnFootprint(Transform effect, GridSize size)
    {
        // The mean of both sides: a footprint of 2 by 3 cells enlarges the effect 2.5 times.
        var scale = (size.U + size.V) / 2f;
        effect.LocalPosition = new Vector3(0, size.V * IsometricGridView.ElementSize.Y / 2, 0);
        effect.LocalScale *= scale;
    }
}
