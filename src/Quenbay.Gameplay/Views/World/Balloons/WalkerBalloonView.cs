/*
 * Fills the balloon's face with a single image, chosen from the kind of balloon. BuildFace creates
 * the image, and the base Initialize later calls SetUpCurrencyDisplay to pick its sprite and
 * colour.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Balloons;

/// <summary>A balloon with what it pays on its face, or an exclamation mark when it has something to say.</summary>
public sealed class WalkerBalloonView : BaseWalkerBalloonView
{
    // The mark is drawn in its own colours.
    private static readonly Color ExclamationMarkColor = Color.White;

    private Image _icon = null!;

    public Image IconImage => _icon;

    protected override Widget BuildFace() => Icon(BubbleIconSize).Ref(out _icon);

    /// <summary>
    /// The arms are tried from the top, so their order matters: a balloon of type Upgrade that also
    /// carries a currency matches the currency arm and shows that currency, not the mark. A null
    /// balloon falls through to Missing.
    /// </summary>
    protected override void SetUpCurrencyDisplay()
    {
        // Set before the switch, since Exclamation sets the colour again while its arm is
        // evaluated.
        _icon.Color = Color.White;
        _icon.Sprite = WalkerBalloon switch
        {
            { WalkerBalloonType: WalkerBalloonType.Cash } => CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.Cash, CurrencySpriteSize.Large),
            { WalkerBalloonType: WalkerBalloonType.XP } => CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP, CurrencySpriteSize.Large),
            ICurrencyWalkerBalloon { } currency => CurrencySpriteAssetCollection.GetCurrencySprite(currency.CurrencyType, CurrencySpriteSize.Large),
            { WalkerBalloonType: WalkerBalloonType.Upgrade or WalkerBalloonType.Community or WalkerBalloonType.Residential or WalkerBalloonType.Unemployed or WalkerBalloonType.Advisor } =>
                Exclamation(),
            _ => Missing(),
        };
    }

    private Engine.Rendering.Sprite? Exclamation()
    {
        _icon.Color = ExclamationMarkColor;
        return UISpriteAssetCollection.GetAsset(UISpriteType.ExclamationBalloonIcon);
    }

    /// <summary>
    /// Logs the type and returns null, so the icon is left without a sprite and the balloon still
    /// works.
    /// </summary>
    private Engine.Rendering.Sprite? Missing()
    {
        Log.Error($"No sprite available for {nameof(WalkerBalloonType)} '{WalkerBalloon?.WalkerBalloonType}'.");
        return null;
    }
}
