using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

/// <summary>One way to buy a pack: how many at once and at what discount, on its button.</summary>
public sealed class BuyButtonSettings(int amount, float discount, CardPackBuyAmountButton buyButton)
{
    public event Action<Currency, int>? ClickedEvent;

    public Currency Cost { get; private set; }

    public void Initialize(Currency unitCost)
    {
        Cost = unitCost * (decimal)((1 - discount) * amount);
        var fullPrice = unitCost * amount;
        buyButton.Initialize(Cost, amount, fullPrice);
        buyButton.Owner.SetActive(Cost.Value > 0 || amount == 1);
        buyButton.ClickedEvent += OnClicked;
    }

    public void Deinitialize() => buyButton.ClickedEvent -= OnClicked;

    private void OnClicked(CardPackBuyAmountButton button) => ClickedEvent?.Invoke(Cost, amount);
}
