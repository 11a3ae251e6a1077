using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.Items;

/// <summary>One thing for sale on a shop page.</summary>
public abstract class BaseShopItemView : Component, ITemplated
{
    public abstract Widget Build();

    public virtual void SetVisible(bool visible) => Owner.SetActive(visible);
}
