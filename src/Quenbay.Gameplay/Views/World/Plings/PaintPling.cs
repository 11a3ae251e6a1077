/*
 * Shows a bucket in a dye's colour beside a signed amount. Initialize colours the bucket view that
 * BuildLabel places in the row, then passes text and style to the base, which keeps the pling
 * hidden until Show.
 */
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>Paint that was used up or found.</summary>
public sealed class PaintPling() : Pling("paint_bucket")
{
    private readonly PaintBucketView _paintBucketView = new(IconSize);

    public void Initialize(DyeProperties paintBucket, long amount, bool consume)
    {
        _paintBucketView.Initialize(paintBucket.Color);
        // An amount of 3 becomes -3 in the red style when consumed, and stays 3 in off-white
        // otherwise.
        Initialize(Localization.Integer(consume ? -amount : amount), consume ? TextStyleType.RedBadStSh : TextStyleType.OffWhiteStSh);
    }

    protected override Widget BuildLabel(Widget value) => Row(Embed(_paintBucketView), value);
}
