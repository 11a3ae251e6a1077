namespace Quenbay.Gameplay.Features.Shop.Views;

public sealed partial class StarterPackPopup; // TODO(StarterPackPopup): build it
