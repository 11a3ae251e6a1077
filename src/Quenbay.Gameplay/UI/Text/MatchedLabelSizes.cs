using Quenbay.Engine.Text;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>
/// Holds the labels of a row of buttons to one size: a label that shrinks to fit its button takes the others of its size down
/// with it, so that the row reads evenly. A label that would have to shrink further than <see cref="LeastShare"/> of its size, as
/// a long compound word can, goes smaller alone rather than make every other label hard to read.
/// </summary>
public sealed class MatchedLabelSizes : Component
{
    /// <summary>The smallest share of their own size that the labels are taken down to.</summary>
    public const float LeastShare = 0.6f;

    private TextGraphic[] _labels = [];
    private (string Text, Vector2 Room, float Size, bool Shown)[] _seen = [];

    protected override void OnCreate()
    {
        _labels = [.. Owner.GetAllInChildren<TextGraphic>().Where(label => label.BestFit)];
        _seen = new (string, Vector2, float, bool)[_labels.Length];
    }

    // Measuring is left for the frames in which a text, its room or its size changed, as with a new language.
    protected override void OnLateUpdate()
    {
        var changed = false;
        for (var i = 0; i < _labels.Length; i++)
        {
            var label = _labels[i];
            var now = (label.Text, label.RectTransform.Rect.Size, label.PointSize, label.IsActiveAndEnabled);
            if (!ReferenceEquals(now.Text, _seen[i].Text) || now.Size != _seen[i].Room || now.PointSize != _seen[i].Size
                || now.IsActiveAndEnabled != _seen[i].Shown)
            {
                _seen[i] = now;
                changed = true;
            }
        }

        if (changed)
        {
            Match();
        }
    }

    private void Match()
    {
        for (var i = 0; i < _labels.Length; i++)
        {
            var size = _labels[i].PointSize;
            var smallest = float.PositiveInfinity;
            for (var j = 0; j < _labels.Length; j++)
            {
                if (_labels[j].PointSize == size && _seen[j].Shown && _labels[j].Text.Length > 0)
                {
                    smallest = MathF.Min(smallest, _labels[j].FittingSize());
                }
            }

            _labels[i].MaxPointSize = MathF.Max(smallest, size * LeastShare);
        }
    }
}
