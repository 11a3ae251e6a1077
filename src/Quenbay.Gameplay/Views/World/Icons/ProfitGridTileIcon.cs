using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The pin over a building whose profit waits for one tap.</summary>
public sealed class ProfitGridTileIcon : ButtonGridTileIconBase
{
    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private Image _icon = null!;
    private SceneObject _multiplierRoot = null!;
    private VorrText _multiplierText = null!;
    private FullProfitCollectBehaviour? _behaviour;
    private CurrencyType _currencyType;
    private ProfitIcon[]? _profitIcons;

    public void Initialize(FullProfitCollectBehaviour behaviour, CurrencyType currencyType, Action onClicked)
    {
        _behaviour?.CollectTimesRemainingChangedEvent -= UpdateVisuals;
        (_behaviour, _currencyType, Clicked) = (behaviour, currencyType, onClicked);
        behaviour.CollectTimesRemainingChangedEvent += UpdateVisuals;
        _currencyAnimationSource.Initialize(behaviour);
        UpdateVisuals();
    }

    protected override Widget BuildContent() => Floating(Tappable(Bubble(Icon(BubbleIconSize).Ref(out _icon).With(_currencyAnimationSource))
        .Named("Profit")
        .Add(Chip(Tone.Orange, Label().Ref(out _multiplierText)).On(TextAnchor.UpperRight, 0, -Space.Small).Ref(out _multiplierRoot))));

    protected override void OnDestroy()
    {
        _behaviour?.CollectTimesRemainingChangedEvent -= UpdateVisuals;
        base.OnDestroy();
    }

    private void UpdateVisuals()
    {
        // Cash is a bundle of notes when the shop earned all it could, and a lone coin when it fell short.
        _profitIcons ??=
        [
            new(CurrencyType.Cash, new(CurrencySpriteAssetCollection.GetAsset(CurrencyType.Cash)?.ProfitSprite, Color.White), new(SpriteLibrary.Get("icons/coin"), Color.White)),
        ];
        var (sprite, color) = Array.Find(_profitIcons, entry => entry.CurrencyType == _currencyType) is { } entry
            ? (_behaviour!.Maxed ? entry.GreenIcon : entry.RedIcon)
            : new TintedSprite(
                CurrencySpriteAssetCollection.GetAsset(_currencyType)?.ProfitSprite ?? CurrencySpriteAssetCollection.GetCurrencySprite(_currencyType),
                Color.White);
        (_icon.Sprite, _icon.Color) = (sprite, color);
        _multiplierRoot.SetActive(_behaviour!.ProfitMultiplier > 1);
        _multiplierText.LocalizedString = Localization.Format(Localization.Key("Xtimes"), Localization.Integer(_behaviour.ProfitMultiplier));
    }
}

/// <summary>A picture and the colour it is drawn in.</summary>
public readonly record struct TintedSprite(Sprite? Sprite, Color Color);

/// <summary>How a currency's profit looks when the building earned all it could, and when it fell short.</summary>
public sealed record ProfitIcon(CurrencyType CurrencyType, TintedSprite GreenIcon, TintedSprite RedIcon);
