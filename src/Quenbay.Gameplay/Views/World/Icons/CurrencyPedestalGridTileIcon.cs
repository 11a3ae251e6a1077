/*
 * Draws a currency sprite bobbing above a two-layer diamond, with a lock that Initialize switches
 * on or off. BuildContent must run first, since it fills the two fields that Initialize writes to.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The forge material that a building could make during a conversion event, on a pedestal.</summary>
public sealed class CurrencyPedestalGridTileIcon : GridTileIcon
{
    private Image _currencyIcon = null!;
    private SceneObject _lockIcon = null!;

    /// <summary>
    /// GridTileIconManager reads this in CanShowIcon, so hiding the tiles alone does not hide the
    /// pedestal.
    /// </summary>
    public override bool ShowWhileTilesHidden => true;

    public void Initialize(Currency currency, bool locked)
    {
        _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency);
        _lockIcon.SetActive(locked);
    }

    /// <summary>
    /// The diamonds sit at -50 and -40, so a 10-unit strip of the lower one shows as the slab's
    /// edge.
    /// </summary>
    protected override Widget BuildContent() => OnTile(Stack(
        Glow(Color.White, 220),
        Picture("tiles/diamond", 130, 65).Tint(Tone.Blue.Lip()).On(TextAnchor.MiddleCenter, 0, -50),
        Picture("tiles/diamond", 130, 65).Tint(Tone.Blue.Top()).On(TextAnchor.MiddleCenter, 0, -40),
        Icon(92).Ref(out _currencyIcon).Bob(),
        Icon("lock", 56).On(TextAnchor.MiddleCenter, 42, -30).Ref(out _lockIcon)));
}
