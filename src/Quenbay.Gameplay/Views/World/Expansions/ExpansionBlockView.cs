using Quenbay.Gameplay.Views.World.Clouds;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>Keeps a cloud over its block until the block comes up for sale.</summary>
public sealed class ExpansionBlockView : Component
{
    private ExpansionBlock? _expansionBlock;
    private IslandCloudView? _islandCloudView;

    public void Initialize(ExpansionBlock block)
    {
        _expansionBlock = block;
        block.UnlockStateChangedEvent += OnUnlockStateChanged;
        Owner.Name = $"ExpansionBlock {block.GridArea.Index}";
        Transform.LocalPosition = IsometricGridView.GridIndexToLocalPosition(block.GridArea.Index);
        UpdateClouds(block);
    }

    protected override void OnDestroy() => _expansionBlock?.UnlockStateChangedEvent -= OnUnlockStateChanged;

    private void OnUnlockStateChanged(ExpansionBlockUnlockState previous, ExpansionBlockUnlockState current) => UpdateClouds(_expansionBlock!);

    private void UpdateClouds(ExpansionBlock block)
    {
        if (block.ShouldPlaceClouds)
        {
            _islandCloudView ??= IslandCloudView.Create(Transform, Vector3.Zero, block.Origin, block.Size);
        }
        else
        {
            _islandCloudView?.Remove();
            _islandCloudView = null;
        }
    }
}
