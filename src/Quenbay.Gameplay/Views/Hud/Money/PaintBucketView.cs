/*
 * Tints a plain bucket icon; Build has to run before Initialize, because it creates the image that
 * Initialize colours.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Money;

/// <summary>A bucket of paint in a dye's colour.</summary>
public sealed class PaintBucketView(float size = 96) : Component, ITemplated
{
    private Image _colorImage = null!;

    public Widget Build() => Icon("paint_bucket_plain", size).Ref(out _colorImage);

    public void Initialize(Color color) => _colorImage.Color = color;
}
