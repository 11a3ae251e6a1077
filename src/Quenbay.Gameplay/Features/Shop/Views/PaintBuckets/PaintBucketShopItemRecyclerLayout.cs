using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Scroll.Grid;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.PaintBuckets;

/// <summary>
/// The paints that can be bought, one row per colour in the order of the palette. Only the rows in sight have views; a
/// caller that points at one paint can bring its row into sight.
/// </summary>
public sealed class PaintBucketShopItemRecyclerLayout()
    : RecyclerScrollRect<PaintBucketShopItemRecyclerLayout.PaintBucketShopItemElement, PaintBucketShopItemView>(ItemTemplate, Rows)
{
    private static readonly Template<PaintBucketShopItemView> ItemTemplate = Ui.TemplateOf<PaintBucketShopItemView>();

    private static readonly RecyclerGrid Rows = new()
    {
        ScrollDirection = ScrollDirection.Vertical,
        LayoutDirection = LayoutDirection.LeftToRight,
        Padding = new Padding(Space.Medium, Space.Medium, Space.Medium, Space.Medium),
        Spacing = new Vector2(Space.Small, Space.Small),
    };

    private GameState _gameState = null!;
    private IReadOnlyList<DyeProperties> _paintBuckets = [];

    public delegate void ScrollToPaintElementViewEventHandler(PaintBucketShopItemView view);

    public void Initialize(GameState gameState, DyePropertiesList dyePropertiesList) =>
        (_gameState, _paintBuckets) = (gameState, dyePropertiesList.PurchasableDyeProperties);

    public void Initialize()
    {
        var elements = _paintBuckets.Select(dye => new PaintBucketShopItemElement(dye, isNew: false)).ToList();
        elements.Sort(SortOnIndex);
        Initialize(elements);
    }

    /// <summary>Where the paint's row lies in the viewport, from (0, 0) at its top left to (1, 1).</summary>
    public Vector2 GetNormalizedPositionInViewport(DyeProperties dyeProperties) =>
        TryGetElement(dyeProperties, out var element) ? GetNormalizedPositionInViewport(element) : Vector2.Zero;

    /// <summary>Brings the paint's row into sight at once; none for a paint that has no row.</summary>
    public PaintBucketShopItemView? TryScrollToPaintBucket(DyeProperties dyeProperties) =>
        IndexOf(dyeProperties) is >= 0 and var index ? ScrollToElement(index, offsetWithPadding: false) : null;

    /// <summary>Scrolls to the paint's row over the duration, then hands its view to the callback.</summary>
    public void TryScrollToPaintBucketOverTime(DyeProperties dyeProperties, float duration, ScrollToPaintElementViewEventHandler? callback)
    {
        if (IndexOf(dyeProperties) is not (>= 0 and var index))
        {
            return;
        }

        ScrollToElementOverTime(index, duration, callback is null ? null : Reached, offsetWithPadding: false);

        void Reached()
        {
            if (ScrollToElement(index, offsetWithPadding: false) is { } view)
            {
                callback(view);
            }
        }
    }

    protected override void InitializeElementView(PaintBucketShopItemView elementView, PaintBucketShopItemElement element) =>
        elementView.Initialize(_gameState, element.DyeProperties, element.IsNew);

    protected override void DeinitializeElementView(PaintBucketShopItemView elementView) => elementView.Deinitialize();

    private static int SortOnIndex(PaintBucketShopItemElement left, PaintBucketShopItemElement right) =>
        left.DyeProperties.ColorIndex.CompareTo(right.DyeProperties.ColorIndex);

    private int IndexOf(DyeProperties dyeProperties)
    {
        for (var index = 0; index < (Elements?.Count ?? 0); index++)
        {
            if (ReferenceEquals(Elements![index].DyeProperties, dyeProperties))
            {
                return index;
            }
        }

        return -1;
    }

    private bool TryGetElement(DyeProperties dyeProperties, out PaintBucketShopItemElement element)
    {
        var index = IndexOf(dyeProperties);
        element = index >= 0 ? Elements![index] : default;
        return index >= 0;
    }

    /// <summary>One row of the list: a paint, and whether it is new to the player.</summary>
    public readonly struct PaintBucketShopItemElement(DyeProperties dyeProperties, bool isNew) : IRecyclerElement
    {
        public static readonly Vector2 ElementSize = new(378, 350);

        public DyeProperties DyeProperties { get; } = dyeProperties;

        public bool IsNew { get; } = isNew;

        public Vector2 Size => ElementSize;
    }
}
