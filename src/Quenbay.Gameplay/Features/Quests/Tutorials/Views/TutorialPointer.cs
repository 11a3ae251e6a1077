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

    /// <summary>Where the tip of the hand points, in pixels from the bottom left of the screen.</summary>
    public Vector2 TargetScreenPoint => TargetScreenRect.Center;

    /// <summary>Where the fingertip of the hand stands on screen, once any offset of the current target is applied.</summary>
    public Vector2 FingertipScreenPoint => new(_pointerOffset.ScreenRect.Center.X, _pointerOffset.ScreenRect.Y);

    /// <summary>Points at an interface element.</summary>
    public void ShowPointer(object owner, RectTransform target, float rotation = 0, float verticalOffset = 0, float horizontalOffset = 0) =>
        Show(owner, OnInterface(target), rotation, verticalOffset, horizontalOffset);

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

    protected override void Place(Vector3 position, Vector2 size) => Transform.Position = position;

    private void Show(object owner, FollowTarget target, float rotation, float verticalOffset, float horizontalOffset)
    {
        Transform.LocalRotation = rotation;
        _pointerOffset.AnchoredPosition = new Vector2(_defaultOffset.X + horizontalOffset, _defaultOffset.Y + verticalOffset);
        Show(owner, target);
    }
}
