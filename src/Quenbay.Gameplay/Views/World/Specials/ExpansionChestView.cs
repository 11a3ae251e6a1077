/*
 * Runs the chest from its drop to its disappearance. Build makes the picture, collider, effects
 * and tweens; Initialize binds the chest and its block and starts the entrance if the chest has
 * not been shown yet. While it waits, its sprite follows the block's lock and the surface below.
 * When the tile is removed, a live view stays to play Open, which destroys it at the end.
 * _isOpening marks that last stage, in which presses are ignored and disabling the view destroys
 * it.
 */
using System.Collections;
using Quenbay.Engine.Input;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>The chest on a block for sale: it drops in, waits to be unlocked, and outlives its tile by the length of its opening.</summary>
public sealed class ExpansionChestView : GridTileView
{
    private const int CoinSounds = 10;
    private const float CoinSoundInterval = 0.15f;
    private const float CloseDelay = 0.2f;
    private const float ExitDelay = 0.8f;
    private const float DropHeight = 260;

    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private Collider _collider = null!;
    private PlingManager _plingManager = null!;
    private Tweener _enterTweener = null!;
    private Tweener _squashTweener = null!;
    private Tweener _exitTweener = null!;
    private AnimatedSprite _lid = null!;
    private ParticleSystem _dust = null!;
    private ParticleSystem _twinkles = null!;
    private ExpansionChest? _expansionChest;
    private ExpansionBlock? _block;
    private bool _isOpening;

    protected override bool CanHide => false;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        base.Initialize(gridObject, dependencies, islandView);
        _expansionChest = (ExpansionChest)gridObject;
        _expansionChest.CollectedEvent += OnCollected;
        _block = _expansionChest.ExpansionBlock;
        _block?.UnlockedEvent += SetIdleState;
        _currencyAnimationSource.Initialize(gridObject);
        // The event tells only of a later unlock, so the present state is drawn here. A chest
        // without a block counts as locked.
        SetIdleState(_block);
        // An OnEnable that ran before _expansionChest was set did nothing, so the check is made
        // again now that the chest is known.
        OnEnable();
    }

    // Once it is opening its tile is gone, and there is nothing left to collect.
    public override void OnPressed()
    {
        if (!_isOpening)
        {
            base.OnPressed();
        }
    }

    internal override void Build(GridTileProperties properties)
    {
        _collider = BuildPicture(TileArt.Load("expansion/chest_locked_land"));
        _plingManager = Owner.Add(new SpriteRendererPlingManager(Picture.SpriteRenderer));
        // Has no frames and does not start by itself; MoveLid supplies the frames and plays them
        // once, forwards to open and backwards to close.
        _lid = Owner.Add(new AnimatedSprite(Picture.SpriteRenderer) { AnimationMode = AnimationMode.Single, PlayOnStart = false, FPS = 18 });
        _dust = Transform.AddEffect(TileEffects.Dust, properties.Size, SortingLayers.Sky);
        _twinkles = Transform.AddEffect(TileEffects.Twinkles with { Loop = true, Size = (12, 20) }, properties.Size, SortingLayers.Sky);
        _twinkles.Owner.Add(_currencyAnimationSource);

        var picture = Picture.Transform;
        _enterTweener = Owner.Add(new Tweener(
            new TransformLocalPositionYTweenerTrack(picture, DropHeight, 0) { Duration = 0.45f, Curve = Curve.EaseIn },
            new SpriteRendererAlphaTweenerTrack(Picture.SpriteRenderer, 0, 1) { Duration = 0.2f }));
        _squashTweener = Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(picture, Vector3.One, new Vector3(1.25f, 0.75f, 1)) { Duration = 0.25f, Curve = Curve.Pulse }));
        // UnitZ is (0, 0, 1), so the picture shrinks to nothing in width and height while its
        // depth scale stays 1.
        _exitTweener = Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(picture, Vector3.One, Vector3.UnitZ) { Duration = 0.35f, Curve = Curve.Anticipate }));
    }

    protected override void OnEnable()
    {
        // The entrance needs a live view and a chest that is not yet shown, and it must not begin
        // once the opening has.
        if (IsLive && _expansionChest is { HasBeenShown: false } && !_isOpening)
        {
            StartRoutine(Enter(_expansionChest));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Open would destroy the view at its end. If the view is disabled during the opening, that
        // is done here at once, so it does not linger without its tile.
        if (_isOpening)
        {
            Owner.Destroy();
        }
    }

    protected override void OnGridObjectViewRemoved()
    {
        // Set before anything else, so from here on presses are ignored and OnEnable starts no
        // entrance.
        _isOpening = true;
        if (IsLive)
        {
            // An entrance may still be running. Its routine is stopped and its tween put at the
            // end, so the opening starts with the picture at rest and opaque. The base removal is
            // left to views that are not live, as Open destroys the owner itself.
            StopAllRoutines();
            _enterTweener.StopAndReset(resetToEnd: true);
            StartRoutine(Open());
        }
        else
        {
            base.OnGridObjectViewRemoved();
        }
    }

    protected override void OnDestroy()
    {
        _expansionChest?.CollectedEvent -= OnCollected;
        _block?.UnlockedEvent -= SetIdleState;
        base.OnDestroy();
    }

    private void SetIdleState(ExpansionBlock? block)
    {
        // False for a null block as well as for a locked one.
        var isUnlocked = block is { IsUnlocked: true };
        var isAfloat = IsometricGridView.IsometricGrid.GetSurfaceType(GridTile.Area.Index) == SurfaceType.Water;
        // Two choices make four names: an unlocked block over water gives
        // "expansion/chest_unlocked_water", a locked one on land "expansion/chest_locked_land".
        Picture.SpriteRenderer.Sprite = SpriteLibrary.Get($"expansion/chest_{(isUnlocked ? "unlocked" : "locked")}_{(isAfloat ? "water" : "land")}");
        if (isUnlocked)
        {
            _twinkles.Play();
        }
    }

    private void OnCollected(Currency reward, decimal multiplier) => _plingManager.ShowCurrencyPlings(PlingParent, reward, multiplier, multiplier);

    private IEnumerator Enter(ExpansionChest chest)
    {
        _enterTweener.PlayFromStart();
        yield return null;
        AudioManager.PlayClip(Clip.ChestAppear, playOneAtATime: true);
        yield return new WaitWhile(() => _enterTweener.IsPlaying);
        AudioManager.PlayClip(Clip.ChestHitFloor, playOneAtATime: true);
        _dust.Play();
        _squashTweener.PlayFromStart();
        yield return new WaitWhile(() => _squashTweener.IsPlaying);
        // Reported only after the drop and the squash have both ended, so an entrance stopped
        // halfway has not reported the chest as shown.
        chest.Shown();
        IsometricGridView.OnViewChanged(this);
    }

    private IEnumerator Open()
    {
        var frames = SpriteLibrary.Frames("expansion/chest_open");
        // With the collider off, the chest takes no more hits while it opens.
        _collider.Enabled = false;
        MoveLid(frames);
        ParticleType.GoldFountain.SpawnAt(FootprintCenter).Play();
        AudioManager.PlayClip(Clip.ChestCollect);
        // Ten sounds with a wait of 0.15 seconds after each, the last included, keep the lid open
        // for about 1.5 seconds.
        for (var i = 0; i < CoinSounds; i++)
        {
            AudioManager.PlayClip(Clip.ChestCoins);
            yield return new WaitForSeconds(CoinSoundInterval);
        }

        _twinkles.Stop();
        // Enumerable.Reverse gives a new sequence, so the array from the library keeps its order.
        MoveLid([.. Enumerable.Reverse(frames)]);
        yield return new WaitForSeconds(CloseDelay);
        AudioManager.PlayClip(Clip.ChestClose);
        // With the 0.2 seconds before the closing sound, the exit begins about one second after
        // the lid starts to close.
        yield return new WaitForSeconds(ExitDelay);
        AudioManager.PlayClip(Clip.ChestDisappear);
        _exitTweener.PlayFromStart();
        yield return new WaitWhile(() => _exitTweener.IsPlaying);
        ParticleType.RoadPlacement.SpawnAt(FootprintCenter).Play();
        Owner.Destroy();
    }

    private void MoveLid(Sprite[] frames)
    {
        // The lid plays in single mode, so new frames alone are not enough: it is reset and
        // started again for each move. The squash goes with both the opening and the closing.
        _lid.ReplaceSprites(frames);
        _lid.Reset();
        _lid.Play();
        _squashTweener.PlayFromStart();
    }
}
