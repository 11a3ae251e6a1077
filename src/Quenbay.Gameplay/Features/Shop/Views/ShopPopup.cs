namespace Quenbay.Gameplay.Features.Shop.Views;

public sealed partial class ShopPopup; // TODO(ShopPopup): build it
