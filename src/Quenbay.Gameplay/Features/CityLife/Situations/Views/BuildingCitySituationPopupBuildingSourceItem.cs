/*
 * Shows how far the fire on one building has been fought and leads the player to that building
 * when tapped. Build must run before Initialize, since it creates the images and the tweener that
 * Initialize and the tap handler use. Initialize ties the item to a progressor, whose
 * ProgressChangedEvent then drives UpdateFill until the item gets another progressor or is
 * destroyed.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>One burning building in the situation popup: a bucket that fills as the fire is fought; tapping it shows the building.</summary>
public sealed class BuildingCitySituationPopupBuildingSourceItem : Component, ITemplated
{
    public const float BuildingFocusHeightOffset = 75.0f;

    private const float FocusSeconds = 0.6f;
    private const float Size = 176;

    private Image _progressImage = null!;
    private Image _progressFillImage = null!;
    private Tweener _attentionTweener = null!;
    private CitySituationBuildingProgressor? _progressor;
    private IslandGroupView? _islandGroupView;

    public float FillAmount => _progressFillImage.FillAmount;

    public Widget Build()
    {
        var item = Stack(
                Icon(Size * 0.8f).Ref(out _progressImage),
                Icon(Size * 0.8f).Ref(out _progressFillImage))
            .Named(nameof(BuildingCitySituationPopupBuildingSourceItem))
            .Size(Size)
            .Skin(Skin.Round(Tone.Blue))
            .OnClick(OnItemClicked);
        _attentionTweener = item.Owner.Add(Motion.Throb(item.Rect));
        return item;
    }

    public void Initialize(CitySituationBuildingProgressor progressor, CitySituationType type, IslandGroupView? islandGroupView)
    {
        // An item may be initialized again, so it lets go of its former progressor first;
        // otherwise the old building's progress would keep triggering UpdateFill.
        _progressor?.ProgressChangedEvent -= UpdateFill;
        (_progressor, _islandGroupView) = (progressor, islandGroupView);
        progressor.ProgressChangedEvent += UpdateFill;
        // A type without an entry in the collection leaves the sprites as they were, and the fill
        // is still updated.
        if (CitySituationAssetCollection.GetAsset(type) is { } settings)
        {
            var icon = Engine.Rendering.SpriteLibrary.Get($"icons/{settings.ProgressIcon}");
            (_progressImage.Sprite, _progressFillImage.Sprite) = (icon, icon);
        }

        // The empty bucket is a shadow of the full one, which fills from the bottom.
        _progressImage.Color = Palette.Ink.WithAlpha(0.35f);
        (_progressFillImage.Type, _progressFillImage.FillMethod) = (ImageType.Filled, FillMethod.BottomToTop);
        UpdateFill();
    }

    public void OnItemClicked()
    {
        // A tap does nothing once the fire is out, or when the building has no view in the given
        // island group, which includes a null group.
        if (_progressor is not { IsCompleted: false, Building: { } building } || _islandGroupView?.GetGridObjectView(building) is not { } view)
        {
            return;
        }

        // From the world map, where no bucket can be tapped, the camera goes down to the building first.
        var camera = _islandGroupView.CameraOperatorView;
        if (!camera.TryZoomToObject(view.Owner))
        {
            camera.ScrollTo(view.Owner, BuildingFocusHeightOffset, FocusSeconds, stopQueuedAnimations: false);
        }

        // Resetting first makes a second tap restart the throb from its beginning rather than
        // carry on midway.
        _attentionTweener.StopAndReset();
        _attentionTweener.Play();
    }

    protected override void OnDestroy() => _progressor?.ProgressChangedEvent -= UpdateFill;

    private void UpdateFill() => _progressFillImage.FillAmount = _progressor?.CompletionPercentage ?? 0;
}
