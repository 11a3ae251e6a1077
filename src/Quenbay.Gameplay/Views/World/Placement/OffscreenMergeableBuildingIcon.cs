using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>A pointer at the edge of the screen to a building that the moved one can merge with, while that building is off screen.</summary>
public sealed class OffscreenMergeableBuildingIcon : Component, ITemplated
{
    private const float IconSize = 200;

    private readonly BuildingImage _buildingImage = new(IconSize - 60, IconSize - 60, BuildingImageParts.None);
    private readonly BuildingLevelView _buildingLevelView = new(64);
    private RectTransform _thisRT = null!;
    private SceneObject _container = null!;
    private RectTransform _backgroundRT = null!;
    private Vector2 _bottomLeftClampOffset = new(-Space.Medium, -260);
    private Vector2 _topRightClampOffset = new(Space.Medium, 220);
    private float _verticalPositionOffsetForTileSize = 40;
    private BuildingView? _buildingView;
    private RectTransform _parentRT = null!;

    public delegate void ClickedEventHandler(BuildingView buildingView);

    public event ClickedEventHandler? ClickedEvent;

    public static Template<OffscreenMergeableBuildingIcon> Template { get; } = TemplateOf<OffscreenMergeableBuildingIcon>();

    public Vector2 ParentSize => _parentRT.Rect.Size;

    public Vector2 ThisSize => _thisRT.Rect.Size;

    public bool IsShowing => _container.ActiveSelf && Owner.ActiveSelf;

    public BuildingView? BuildingView => _buildingView;

    public static bool IsOffScreen(Vector2 viewportPosition) =>
        viewportPosition.X is < 0 or > 1 || viewportPosition.Y is < 0 or > 1;

    public static Vector2 ClampViewportPosition(Vector2 viewportPosition) =>
        new(Math.Clamp(viewportPosition.X, 0, 1), Math.Clamp(viewportPosition.Y, 0, 1));

    // The part that is shown only while the building is off screen takes the taps, so that the hidden pointer leaves the presses
    // at its place to the house being moved and the buildings under it.
    public Widget Build()
    {
        var icon = Stack(
            Stack(
                Stack(
                        Glyph(UI.Theme.Skin.Round(Tone.Purple), IconSize),
                        Glyph(UI.Theme.Skin.Chevron, 72).Rotate(-90).At(TextAnchor.LowerCenter, 0, -44))
                    .Size(IconSize).On(TextAnchor.MiddleCenter).Ref(out _backgroundRT),
                Embed(_buildingImage).On(TextAnchor.MiddleCenter, 0, 6),
                Embed(_buildingLevelView).On(TextAnchor.LowerRight, -8, 8))
                .Stretch().OnClick(OnClicked).Ref(out _container))
        .Size(IconSize).Named(nameof(OffscreenMergeableBuildingIcon))
        .Ref(out _thisRT);
        _thisRT.Pivot = Vector2.Zero;
        _thisRT.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(IconSize));
        return icon;
    }

    public void Initialize(BuildingView buildingView)
    {
        _buildingView = buildingView;
        _buildingImage.Initialize(
            buildingView.Building.BuildingProperties, MaterialType.UIClip, null, MaterialType.UIClip, IconSize - 60, hasSale: false,
            showSpecialComponents: true, buildingDyeData: null, playAnimations: true);
        _buildingLevelView.Initialize(buildingView.Building);
        _parentRT = (RectTransform)Transform.Parent!;
        OnUpdate();
    }

    public void OnClicked() => FireClickedEvent();

    public void FireClickedEvent()
    {
        if (_buildingView is { } view)
        {
            ClickedEvent?.Invoke(view);
        }
    }

    /// <summary>Where the icon stands for a viewport position: on the edge of the free area, in the direction of the building.</summary>
    public Vector2 GetClampedLocalPosition(Vector2 viewportPosition)
    {
        var clamped = ClampViewportPosition(viewportPosition);
        return new Vector2(
            Mathf.Lerp(-_bottomLeftClampOffset.X, ParentSize.X - ThisSize.X - _topRightClampOffset.X, clamped.X),
            Mathf.Lerp(-_bottomLeftClampOffset.Y, ParentSize.Y - ThisSize.Y - _topRightClampOffset.Y, clamped.Y));
    }

    protected override void OnUpdate()
    {
        if (_buildingView is null)
        {
            return;
        }

        if (!_buildingView.IsAlive())
        {
            Owner.SetActive(false);
            return;
        }

        // Without a camera, as between scenes, nothing tells where the building stands: the icon waits, hidden, for one to return.
        if (Camera.Main is not { } camera)
        {
            _container.SetActive(false);
            return;
        }

        var target = _buildingView.Transform.Position +
            new Vector3(0, _verticalPositionOffsetForTileSize * _buildingView.Building.Area.Size.U, 0);
        var viewport = camera.WorldToViewportPoint(target);
        _container.SetActive(IsOffScreen(viewport));
        var direction = new Vector2(viewport.X - 0.5f, viewport.Y - 0.5f);
        var angle = direction == Vector2.Zero ? 0 : MathF.Atan2(-direction.X, direction.Y) * 180 / MathF.PI;
        _backgroundRT.LocalRotation = angle + 180;
        _thisRT.AnchoredPosition = GetClampedLocalPosition(viewport);
    }
}
