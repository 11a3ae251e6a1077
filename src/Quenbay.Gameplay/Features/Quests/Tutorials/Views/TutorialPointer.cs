using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>The pointing hand of the tutorials: it follows its target and taps at it.</summary>
public sealed partial class TutorialPointer : TutorialTransformFollower
{
    private RectTransform _pointerOffset = null!;
    private Vector2 _defaultOffset = new(15, 100);
    private Vector2 _stepOffset;
    private bool _restsOnTopEdge;

    // The fingertip stands this far above the middle of the hand's offset child: the picture's tip is at its bottom edge.
    private const float FingertipBelowCentre = HandSize / 2;

    // How far inside the top edge of a button the fingertip rests, at most, so that the button's label stays readable below it.
    private const float TopEdgeInset = 10;

    /// <summary>Where the tip of the hand points, in pixels from the bottom left of the screen.</summary>
    public Vector2 TargetScreenPoint => TargetScreenRect.Center;

    /// <summary>The square that the hand's picture fills on screen, in pixels.</summary>
    public Rect HandScreenRect => _pointerOffset.ScreenRect;

    /// <summary>Where the fingertip of the hand stands on screen, once any offset of the current target is applied.</summary>
    public Vector2 FingertipScreenPoint
    {
        get
        {
            // The tip lies at the bottom middle of the picture, which turns with the pointer.
            var turn = Transform.Rotation * MathF.PI / 180;
            var down = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
            return _pointerOffset.ScreenRect.Center + (down * FingertipBelowCentre * CanvasScale);
        }
    }

    /// <summary>
    /// The pointer's turn for a hand that points up at its target from below, for a button whose card or caption above it the
    /// hand would otherwise cover.
    /// </summary>
    public const float FromBelow = 180;

    /// <summary>Points at an interface element.</summary>
    public void ShowPointer(object owner, RectTransform target, float rotation = 0, float verticalOffset = 0, float horizontalOffset = 0) =>
        Show(owner, OnInterface(target), rotation, verticalOffset, horizontalOffset, restsOnTopEdge: verticalOffset == 0);

    /// <summary>Points at the picture of an object on the islands.</summary>
    public void ShowPointerOnIsland(
        object owner, IslandGroupView islandGroupView, Renderer target, float rotation = 0, float verticalOffset = 0, float horizontalOffset = 0) =>
        Show(owner, OnIsland(islandGroupView, target), rotation, verticalOffset, horizontalOffset);

    /// <summary>Points at the middle of an object's collider on the islands.</summary>
    public void ShowPointerOnIsland(
        object owner, IslandGroupView islandGroupView, Collider target, float rotation = 0, float verticalOffset = 0, float horizontalOffset = 0) =>
        Show(owner, OnIsland(islandGroupView, target), rotation, verticalOffset, horizontalOffset);

    /// <summary>Points at a rectangle that stands in the world.</summary>
    public void ShowPointerOnIsland(
        object owner, IslandGroupView islandGroupView, RectTransform target, float rotation = 0, float verticalOffset = 0,
        float horizontalOffset = 0) =>
        Show(owner, OnIsland(islandGroupView, target), rotation, verticalOffset, horizontalOffset);

    public void HidePointer(object owner) => Hide(owner);

    // A target that went away takes the pointer with it.
    protected override void OnTargetLost() => OnHidden();

    protected override void Place(Vector3 position, Vector2 size)
    {
        Transform.Position = position;
        _pointerOffset.AnchoredPosition = _stepOffset + new Vector2(0, RiseToTopEdge(size.Y));
    }

    /// <summary>
    /// How far the hand rises so that, on an interface button, the fingertip touches the button just inside its top edge
    /// instead of its middle, where the hand would cover the label it points at.
    /// </summary>
    internal float RiseToTopEdge(float targetHeight)
    {
        if (!_restsOnTopEdge || targetHeight <= 0)
        {
            return 0;
        }

        var fingertipAboveCentre = _defaultOffset.Y - FingertipBelowCentre;
        var wanted = targetHeight / 2 - MathF.Min(TopEdgeInset, targetHeight / 4);
        return MathF.Max(0, wanted - fingertipAboveCentre);
    }

    private void Show(
        object owner, FollowTarget target, float rotation, float verticalOffset, float horizontalOffset, bool restsOnTopEdge = false)
    {
        Transform.LocalRotation = rotation;
        _stepOffset = new Vector2(_defaultOffset.X + horizontalOffset, _defaultOffset.Y + verticalOffset);
        _restsOnTopEdge = restsOnTopEdge;
        _pointerOffset.AnchoredPosition = _stepOffset;
        Show(owner, target);
    }
}
