using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// Darkens the screen around a hole over the target. The frame can catch the taps outside the hole, while taps inside it reach the
/// target below, unless the hole itself is made to catch them.
/// </summary>
public sealed partial class TutorialMask : TutorialTransformFollower
{
    private RectTransform _rectTransform = null!;
    private RectTransform _opening = null!;
    private Padding _openingOverflow;
    private Image _top = null!;
    private Image _bottom = null!;
    private Image _left = null!;
    private Image _right = null!;
    private Image _mask = null!;
    private Action? _onMaskClicked;
    private IslandInput? _favouringInput;

    /// <summary>The hole, in canvas units.</summary>
    public RectTransform Hole => _rectTransform;

    /// <summary>What the shade leaves clear: the hole, grown over whatever of the target stands out of it.</summary>
    public RectTransform Opening => _opening;

    public void ShowMask(
        object owner, RectTransform target, bool clickable = true, bool isImageActive = true, bool isImageClickable = false,
        Action? onMaskClicked = null) =>
        Show(owner, OnInterface(target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, Renderer target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null)
    {
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

        // The picture of a building in front may reach over the target's; inside the hole the target still takes the taps.
        Favour(islandGroupView.IslandInput, target.Owner.Get<Collider>());
    }

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, Collider target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null) =>
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void ShowMaskOnIsland(
        object owner, IslandGroupView islandGroupView, RectTransform target, bool clickable = true, bool isImageActive = true,
        bool isImageClickable = false, Action? onMaskClicked = null) =>
        Show(owner, OnIsland(islandGroupView, target), clickable, isImageActive, isImageClickable, onMaskClicked);

    public void HideMask(object owner) => Hide(owner);

    /// <summary>A tap on the frame, or on the hole when it catches taps.</summary>
    public void OnClicked() => _onMaskClicked?.Invoke();

    protected override void OnHidden()
    {
        base.OnHidden();
        _onMaskClicked = null;
        Favour(null, null);
    }

    protected override void Place(Vector3 position, Vector2 size)
    {
        Transform.Position = position;
        _rectTransform.SizeDelta = size;
        if (Overflow != _openingOverflow)
        {
            _openingOverflow = Overflow;
            _opening.Stretch(new Padding(-Overflow.Left, -Overflow.Right, -Overflow.Top, -Overflow.Bottom));
        }
    }

    private void Show(object owner, FollowTarget target, bool clickable, bool isImageActive, bool isImageClickable, Action? onMaskClicked)
    {
        _onMaskClicked = onMaskClicked;
        _mask.Enabled = isImageActive;
        _mask.RaycastTarget = isImageClickable;
        _top.RaycastTarget = _bottom.RaycastTarget = _left.RaycastTarget = _right.RaycastTarget = clickable;
        Favour(null, null);
        Show(owner, target);
    }

    private void Favour(IslandInput? input, Collider? target)
    {
        _favouringInput?.FavouredTarget = null;
        _favouringInput = target is null ? null : input;
        _favouringInput?.FavouredTarget = target;
    }
}
