/*
 * Puts one expansion block on screen. Initialize places the object at the block's grid cell,
 * creates the border and subscribes to the block's unlock state. Initialize and each state change
 * both end in UpdateClouds, which reads the block's current state and ignores the states the event
 * carries.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Clouds;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>Keeps a cloud over its block until the block comes up for sale, and a dashed line round its land until it is bought.</summary>
public sealed class ExpansionBlockView : Component
{
    private ExpansionBlock? _expansionBlock;
    private IslandCloudView? _islandCloudView;
    private MeshRenderer? _border;

    public void Initialize(ExpansionBlock block)
    {
        _expansionBlock = block;
        block.UnlockStateChangedEvent += OnUnlockStateChanged;
        Owner.Name = $"ExpansionBlock {block.GridArea.Index}";
        Transform.LocalPosition = IsometricGridView.GridIndexToLocalPosition(block.GridArea.Index);
        _border = ExpansionBlockBorder.Create(Owner, block);
        UpdateClouds(block);
    }

    protected override void OnDestroy() => _expansionBlock?.UnlockStateChangedEvent -= OnUnlockStateChanged;

    private void OnUnlockStateChanged(ExpansionBlockUnlockState previous, ExpansionBlockUnlockState current) => UpdateClouds(_expansionBlock!);

    private void UpdateClouds(ExpansionBlock block)
    {
        _border?.Enabled = !block.IsUnlocked;
        if (block.ShouldPlaceClouds)
        {
            // A state change that leaves ShouldPlaceClouds true keeps the cloud already there
            // instead of stacking a second one. Clearing the field on removal lets a later call
            // create a fresh cloud.
            _islandCloudView ??= IslandCloudView.Create(Transform, Vector3.Zero, block.Origin, block.Size);
        }
        else
        {
            _islandCloudView?.Remove();
            _islandCloudView = null;
        }
    }
}
