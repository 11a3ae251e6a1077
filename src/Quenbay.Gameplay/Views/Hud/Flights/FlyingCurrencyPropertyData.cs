using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>The part of a flying icon whose look depends on the configuration.</summary>
public abstract class FlyingCurrencyPropertyData : Component
{
    public abstract void Initialize(Properties properties, Currency currency);

    public abstract void SetSprites(bool isEnabled);
}
