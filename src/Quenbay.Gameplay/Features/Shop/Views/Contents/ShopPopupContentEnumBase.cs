using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>A shop page that belongs to one of the tabs.</summary>
public abstract class ShopPopupContentEnumBase(ShopMenuTabs shopMenuTabs) : ShopPopupContentBase
{
    public override ShopMenuTabs ShopMenuTab => shopMenuTabs;

    public abstract void Initialize(Model model, PopupViewModel viewModel);
}
