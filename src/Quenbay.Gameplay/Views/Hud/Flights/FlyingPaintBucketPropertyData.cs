/*
 * Looks up the dye that belongs to the currency in the configuration and passes its colour to the
 * bucket view, which it can also show or hide as a whole.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Money;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Fills a flying bucket with the colour of its dye.</summary>
public sealed class FlyingPaintBucketPropertyData(PaintBucketView paintBucketView) : FlyingCurrencyPropertyData
{
    public override void Initialize(Properties properties, Currency currency)
    {
        if (properties.DyePropertiesList.GetProperties(currency) is { } dye)
        {
            paintBucketView.Initialize(dye.Color);
        }
        else
        {
            // Without a dye the bucket keeps the look it had, and the flight goes on.
            Log.Warning($"Can't find {currency.Name} in the list of Dye Properties.");
        }
    }

    public override void SetSprites(bool isEnabled) => paintBucketView.Owner.SetActive(isEnabled);
}
