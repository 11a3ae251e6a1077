using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

/// <summary>Keeps the item views of the special deal popup between openings.</summary>
public sealed class SpecialDealItemObjectPool() : ObjectPool<SpecialDealPopupItemView>(Ui.TemplateOf<SpecialDealPopupItemView>());
