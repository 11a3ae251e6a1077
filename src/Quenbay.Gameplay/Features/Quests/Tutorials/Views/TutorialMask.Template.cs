using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

public sealed partial class TutorialMask
{
    // Far enough past the hole to cover any screen, whichever side of it the hole lies.
    private const float Reach = 20000;
    /// <summary>
    /// How far the bright rim stands out of the target on every side; what must stay readable beside a hole keeps this far off. Where a
    /// badge stands out of the target the rim round it is that much narrower, down to its outer line.
    /// </summary>
    public const float RingMargin = 40;

    /// <summary>The least the rim keeps beyond the opening, narrow but with its round corners and its line still showing.</summary>
    private const float LeastRim = 16;

    /// <summary>The thinnest the rim's frame is drawn, where a neighbour leaves less room than its least: a line round the opening.</summary>
    private const float ThinnestRim = 4;

    /// <summary>Builds the mask, hidden, on the given canvas.</summary>
    public static TutorialMask Create(Transform parent)
    {
        var mask = new TutorialMask();
        var shade = Palette.Dimmer.WithAlpha(0.5f);
        var top = Side(shade, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(2 * Reach, Reach), mask, out mask._top);
        var bottom = Side(shade, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(2 * Reach, Reach), mask, out mask._bottom);
        var left = Side(shade, Vector2.Zero, new Vector2(0, 1), new Vector2(1, 0.5f), new Vector2(Reach, 0), mask, out mask._left);
        var right = Side(shade, new Vector2(1, 0), Vector2.One, new Vector2(0, 0.5f), new Vector2(Reach, 0), mask, out mask._right);

        // A bright rim round the hole draws the eye to it. Its frame is drawn as wide as its narrowest side, and the wider sides are made
        // up with plain bands of its colour, so that it meets the opening's edge all round however wide each side is.
        var ring = new Widget("Hole").Skin(Skin.Frame).Tint(Palette.Sunlight).Stretch(-RingMargin).Ref(out mask._mask);
        ring.Ref(out mask._ring).Owner.Get<Image>()!.FillCenter = false;
        ring.Owner.Add(new TutorialTapTarget(mask.OnClicked));
        var bands = new Widget[4];
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = Solid(Palette.Sunlight).Named("RimBand").Ref(out mask._bands[i]);
            bands[i].Owner.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        }

        // The shade and the rim sit round the opening, which grows past the hole over a badge or a label that stands out of the target.
        var opening = Stack([top, bottom, left, right, .. bands, ring]).Named("Opening").Stretch().Ref(out mask._opening);
        var root = Stack(opening).Named(nameof(TutorialMask)).Size(100).With(mask).Ref(out mask._rectTransform);
        root.Show(parent);
        return mask;
    }

    private static Widget Side(Color shade, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, TutorialMask mask, out Image image)
    {
        var side = Solid(shade).Named("Shade").With(new TutorialTapTarget(mask.OnClicked)).Ref(out image);
        side.Rect.Pivot = pivot;
        side.Rect.Place(anchorMin, anchorMax, Vector2.Zero, size);
        side.Owner.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return side;
    }
}
