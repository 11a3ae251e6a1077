/*
 * Ties a ToggleButton to the static level icon switch of BuildingView, whose event keeps the check
 * mark right from Initialize until OnDestroy detaches it.
 */
using Quenbay.Gameplay.Views.World.Buildings;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>Shows or hides the level signs over the buildings.</summary>
public sealed class HUDUpgradeToggle() : ToggleButton("upgrade", "Upgrades")
{
    public override bool IsToggleEnabled => BuildingView.LevelIconsActive;

    public void Initialize()
    {
        BuildingView.ToggleLevelIconEvent += OnSwitchChanged;
        UpdateToggle();
    }

    /// <summary>
    /// Asks for the opposite of the current state.
    /// </summary>
    public override void PerformToggle() => BuildingView.ToggleLevelIcons(!BuildingView.LevelIconsActive);

    protected override void OnDestroy() => BuildingView.ToggleLevelIconEvent -= OnSwitchChanged;
}
