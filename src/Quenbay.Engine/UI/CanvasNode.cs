using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI;

/// <summary>The enabled components of one object that matter to drawing and hit testing, found in one pass.</summary>
internal readonly struct CanvasNode
{
    private readonly Canvas? _canvas;

    public CanvasNode(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            _canvas ??= component as Canvas;
            if (component.Enabled)
            {
                Graphic ??= component as Graphic;
                Group ??= component as CanvasGroup;
                RectMask ??= component as RectMask;
                Mask ??= component as Mask;
                CullingArea ??= component as CullingArea;
            }
        }
    }

    public Graphic? Graphic { get; }

    public CanvasGroup? Group { get; }

    public RectMask? RectMask { get; }

    public Mask? Mask { get; }

    public CullingArea? CullingArea { get; }

    /// <summary>True at a nested canvas that is switched off or that draws itself.</summary>
    public bool IsCutOffFrom(Canvas canvas) => _canvas is not null && _canvas != canvas && (!_canvas.Enabled || _canvas.OverrideSorting);
}
