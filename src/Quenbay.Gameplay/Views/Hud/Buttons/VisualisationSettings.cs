using Quenbay.Gameplay.Features.Shop.SpecialDeals;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>The picture of the special-deal button for one kind of deal.</summary>
public sealed record VisualisationSettings(SpecialDealButtonType ButtonType, string ButtonSprite);
