using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI;

/// <summary>
/// Lets its canvas pass over this object and everything below it while the object's rectangle, widened by
/// <see cref="Margin"/> on every side, lies out of view. All that they draw must stay within the widened rectangle.
/// </summary>
public sealed class CullingArea : UIComponent
{
    /// <summary>How far beyond the rectangle the drawing may reach, in the object's own units.</summary>
    public float Margin { get; set; }

    internal Rect WorldArea
    {
        get
        {
            var rect = RectTransform.Rect;
            var margin = new Vector2(Margin);
            return Rect.FromMinMax(rect.Min - margin, rect.Max + margin).Transformed(Transform.LocalToWorld);
        }
    }
}
