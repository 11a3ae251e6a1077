using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>
/// A drum of numbers that the player drags; let go, it settles with the nearest number in its window, which
/// <see cref="FocusRewardsScrollRectBase{T}.FocusedItem"/> then names.
/// </summary>
public sealed class NumberSpinnerScrollRect(IReadOnlyList<NumberSpinnerScrollRectItem> scrollItems)
    : FocusRewardsScrollRectBase<NumberSpinnerScrollRectItem>(Numbers)
{
    /// <summary>How many numbers the window shows: the chosen one and one to each side.</summary>
    public const int ShownItems = 3;

    private const float SmallestScale = 0.6f;
    private const float ArrowRoom = 52;

    private static readonly Template<NumberSpinnerScrollRectItem> Numbers = TemplateOf(() => new NumberSpinnerScrollRectItem(0));

    public void Initialize() => Initialize([.. scrollItems]);

    /// <summary>
    /// A spinner over the values in order, the first one in its window. Horizontal spinners run left to right in every language,
    /// as the numbers' places along the strip are what the spinner settles on.
    /// </summary>
    public static Widget Create(out NumberSpinnerScrollRect spinner, IEnumerable<int> values, bool vertical = true)
    {
        var items = values.Select(value => Embed(new NumberSpinnerScrollRectItem(value))).ToList();
        var size = vertical
            ? new Vector2(NumberSpinnerScrollRectItem.ItemWidth, NumberSpinnerScrollRectItem.ItemHeight * ShownItems)
            : new Vector2(NumberSpinnerScrollRectItem.ItemWidth * ShownItems, NumberSpinnerScrollRectItem.ItemHeight);

        // The padding lets the first and the last number reach the middle of the window.
        var (across, along) = vertical ? (0f, (size.Y - NumberSpinnerScrollRectItem.ItemHeight) / 2) : ((size.X - NumberSpinnerScrollRectItem.ItemWidth) / 2, 0f);
        var content = new Widget("Numbers")
            .With(vertical ? new VerticalLayoutGroup() : new HorizontalLayoutGroup())
            .Gap(0)
            .Pad(new Padding(across, across, along, along))
            .Add(items)
            .With(new ContentSizeFitter { FitsWidth = !vertical, FitsHeight = vertical });
        spinner = new NumberSpinnerScrollRect([.. items.Select(item => item.Owner.Get<NumberSpinnerScrollRectItem>()!)]);
        var window = Stack().Skin(Skin.Field).Size(NumberSpinnerScrollRectItem.ItemWidth + Space.Small, NumberSpinnerScrollRectItem.ItemHeight)
            .On(TextAnchor.MiddleCenter);
        var strip = Scroller(spinner, content, vertical).Stretch();
        var drum = Stack(Inset().Stretch(), window, strip).Size(size.X, size.Y).On(TextAnchor.MiddleCenter);
        var outer = size + (vertical ? new Vector2(0, 2 * ArrowRoom) : new Vector2(2 * ArrowRoom, 0));
        return Stack(drum, Chevrons(vertical)).Named(nameof(NumberSpinnerScrollRect)).Size(outer.X, outer.Y);
    }

    /// <summary>Waits for the layout and leaves the overlay, if any, up until it is tapped.</summary>
    protected override IEnumerator AnimationRoutine()
    {
        yield return null;
    }

    // Numbers shrink as they move away from the window, so the drum seems to turn.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var axis = Vertical ? 1 : 0;
        var length = Vertical ? NumberSpinnerScrollRectItem.ItemHeight : NumberSpinnerScrollRectItem.ItemWidth;
        foreach (var item in Items)
        {
            var offset = Transform.InverseTransformPoint(new Vector2(item.Transform.Position.X, item.Transform.Position.Y))[axis];
            var scale = Mathf.Lerp(1, SmallestScale, Math.Min(Math.Abs(offset) / length, 1));
            if (!Mathf.Approximately(item.Label.LocalScale.X, scale))
            {
                item.Label.LocalScale = new Vector3(scale, scale, 1);
            }
        }
    }

    // Arrows beyond the window's two ends, pointing the ways that the numbers go.
    private static Widget Chevrons(bool vertical)
    {
        var (before, after) = vertical ? (TextAnchor.UpperCenter, TextAnchor.LowerCenter) : (TextAnchor.MiddleLeft, TextAnchor.MiddleRight);
        var (x, y) = vertical ? (0f, ArrowRoom / 2) : (ArrowRoom / 2, 0f);
        return Stack(
                Picture(Skin.Chevron, 44, 44).Rotate(vertical ? 90 : 180).Tint(Palette.Navy.WithAlpha(0.6f)).On(before, x, -y),
                Picture(Skin.Chevron, 44, 44).Rotate(vertical ? 270 : 0).Tint(Palette.Navy.WithAlpha(0.6f)).On(after, -x, y))
            .Stretch();
    }
}
