using Quenbay.Gameplay.Views.World.Grids;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>Hides the buildings so that the ground can be seen, and brings them back.</summary>
public sealed class HUDMagnifyingGlassToggle() : ToggleButton("magnifier", "MagnifyingGlass")
{
    public override bool IsToggleEnabled => IsometricGridView.TilesHidden;

    public void Initialize()
    {
        IsometricGridView.TilesHiddenChangedEvent += OnSwitchChanged;
        UpdateToggle();
    }

    public override void PerformToggle() => IsometricGridView.TilesHidden = !IsometricGridView.TilesHidden;

    protected override void OnDestroy() => IsometricGridView.TilesHiddenChangedEvent -= OnSwitchChanged;
}
