using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Shrinks its rectangle whenever a content would not fit in the parent, so that nothing leaves a narrow window.</summary>
public sealed class ScaleToFit(RectTransform content, Vector2 margin) : UIComponent
{
    /// <summary>The most room that the content may take, in the parent's units, where the parent leaves more; asked each frame.</summary>
    public Func<RectTransform, Vector2?>? Room { get; set; }

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is RectTransform parent)
        {
            var ratio = parent.Rect.Size / (content.Rect.Size + margin);
            if (Room?.Invoke(parent) is { } room)
            {
                ratio = Vector2.Min(ratio, room / content.Rect.Size);
            }

            var scale = Math.Min(1, Math.Min(ratio.X, ratio.Y));
            Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
