namespace Quenbay.Gameplay.Views.Hud.Rewards;

public sealed partial class LevelUpPopup; // TODO(LevelUpPopup): build it
