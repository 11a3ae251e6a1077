/*
 * Puts a percentage on a tilted rosette and switches the whole badge on or off through the root
 * object that Build stores.
 */
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The badge of a chest whose product is on sale.</summary>
public sealed class TreasureChestContentsSaleBadge : Component, ITemplated
{
    private SceneObject _root = null!;
    private VorrText _text = null!;

    public Widget Build() =>
        Stack(Glyph(Skin.Rosette, 200), Title().Points(56).Ref(out _text)).Size(200).Rotate(-12).Ref(out _root);

    /// <summary>
    /// The text is set on each call, so Build alone leaves the badge without a percentage.
    /// </summary>
    public void Show()
    {
        _root.SetActive(true);
        _text.LocalizedString = Localization.Percentage(-50);
    }

    public void Hide() => _root.SetActive(false);
}
