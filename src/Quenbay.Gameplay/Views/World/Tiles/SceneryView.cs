using System.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>A tree, rock or the like on land that is not bought yet. It goes in a puff of dust.</summary>
public sealed class SceneryView : GridTileView
{
    private const float MaxRemoveDelaySeconds = 1;

    private bool _isRemoving;

    protected override int SortOrderOffset => 2;

    protected override bool CanHide => false;

    // There are thousands, and a tap on one belongs to its block: the picture is on the view's own object and has no touch area.
    internal override void Build(GridTileProperties properties) =>
        Renderer = GridObjectSpriteRenderer.AddTo(Owner, BuildingsAssetCollection.GetArt(properties));

    protected override void OnGridObjectViewRemoved()
    {
        if (_isRemoving)
        {
            return;
        }

        _isRemoving = true;
        if (IsLive && ((Scenery)GridTile).RemoveDelay > 0)
        {
            StartRoutine(RemoveSoon());
        }
        else
        {
            Remove();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_isRemoving)
        {
            Owner.Destroy();
        }
    }

    private IEnumerator RemoveSoon()
    {
        yield return new WaitForSeconds(Rng.Value * MaxRemoveDelaySeconds);
        Remove();
    }

    private void Remove()
    {
        ParticleType.SceneryDestroy.SpawnAt(FootprintCenter).Play(Picture.SortingOrder + 1);
        // A block of land clears dozens of trees within a second: one rustle at a time, or together they roar.
        AudioManager.PlayClip(Clip.SceneryDestroy, playOneAtATime: true);
        IsometricGridView.OnViewChanged(this);
        base.OnGridObjectViewRemoved();
    }
}
