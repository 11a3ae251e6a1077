namespace Quenbay.Gameplay.Views.World.Expansions;

public sealed partial class BuyExpansionPopup; // TODO(BuyExpansionPopup): build it
