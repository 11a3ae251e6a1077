using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>A piece of interface glued to something in the world. It pops in and out, and can remove itself with its animation.</summary>
public abstract class Overlay : VisibleStateMachine, ITemplated
{
    private const float PopSeconds = 0.26f;

    private bool _isRemoving;

    public Widget Build()
    {
        var content = BuildContent();
        var root = Stack(content).Named(GetType().Name).Stretch();
        var pop = new TransformScaleTweenerTrack(content.Rect, Vector3.UnitZ, content.Rect.LocalScale) { Duration = PopSeconds, Curve = Curve.Overshoot };
        Tweener = root.Owner.Add(new Tweener(pop));
        if (DrawnMargin is { } margin)
        {
            root.With(new CullingArea { Margin = margin });
        }

        return root;
    }

    public virtual void Remove()
    {
        _isRemoving = true;
        if (VisibleState is VisibleStatus.Hidden or VisibleStatus.AnimatingToShow || !Owner.ActiveInHierarchy)
        {
            RemoveOverlay();
        }
        else
        {
            Hide();
        }
    }

    public void RemoveOverlay() => Owner.Destroy();

    /// <summary>
    /// How far beyond the bounds of its world object it ever draws, in its own units, so that the cameras can pass over it while
    /// that lies out of view; null, for one that it cannot tell, is drawn in every view.
    /// </summary>
    protected virtual float? DrawnMargin => null;

    /// <summary>Declares the look. It places itself within the bounds of the world object, and pops about its own pivot.</summary>
    protected abstract Widget BuildContent();

    protected override void OnHidden()
    {
        if (_isRemoving)
        {
            RemoveOverlay();
        }
    }
}
