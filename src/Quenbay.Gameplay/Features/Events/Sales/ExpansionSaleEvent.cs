/*
 * Runs a land sale that ends itself early once no expansion is left to unlock. ResolveDependencies
 * supplies the islands manager, then Initialize starts listening for unlocked expansions if the
 * event is active; expiring, cancelling and releasing each stop the listening. Apart from that,
 * the event hands out the sign animation for land or water from its loaded artwork.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Makes land cheaper, for as long as there is any left to buy.</summary>
public sealed class ExpansionSaleEvent : EventBase<ExpansionSaleEventSpecs>
{
    /// <summary>
    /// Filled by ResolveDependencies, which therefore has to run before Initialize and Release.
    /// </summary>
    private IslandsManager _islandsManager = null!;

    public ExpansionSaleEvent(double durationInSeconds, ExpansionSaleEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public ExpansionSaleEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    [Flags]
    public enum DiscountType
    {
        Cash = 1,
        Gold = 2,
        CashAndGold = Cash | Gold,
    }

    public override EventType EventType => EventType.ExpansionSale;

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        _islandsManager = dependencies.IslandsManager;
        // Makes the end wait for the expansion purchase popup to be closed, so the sale is not
        // withdrawn while the player is looking at it.
        TryEndConditions.AddCondition(changed => new PopupClosedConditionChecker<BuyExpansionPopupRequest>(changed, dependencies.PopupManager));
    }

    public override void Initialize()
    {
        base.Initialize();
        if (State == EventState.Active)
        {
            // Subscribing comes before the check so that, if the sale expires at once,
            // StopWatchingExpansions can still remove the handler. The check itself catches land
            // that was sold out before this call.
            _islandsManager.AnyExpansionUnlockedEvent += ExpireWhenSoldOut;
            ExpireWhenSoldOut();
        }
    }

    public override void Release()
    {
        StopWatchingExpansions();
        base.Release();
    }

    /// <summary>
    /// On false, sprites is an empty array, not null. Either the artwork is not loaded or the sheet
    /// could not be read, and only the second case is logged.
    /// </summary>
    public bool TryGetSignAnimationSprites(SurfaceType surfaceType, out Sprite[] sprites)
    {
        sprites = [];
        if (EventLoadedAsset is not { } asset)
        {
            return false;
        }

        var key = surfaceType == SurfaceType.Water
            ? LoadedAssetImageKey.ExpansionSale.SignAnimationWaterSpritesKey
            : LoadedAssetImageKey.ExpansionSale.SignAnimationLandSpritesKey;
        if (!asset.TryGetSpriteSheet(key, out var frames, out _, out var error))
        {
            Log.Warning($"Expansion Sale Event: {error}");
            return false;
        }

        sprites = frames;
        return true;
    }

    protected override void OnExpiring() => StopWatchingExpansions();

    protected override void OnCancelled() => StopWatchingExpansions();

    /// <summary>
    /// May run more than once, for example on expiring and again on release; removing a handler
    /// that is not attached does nothing.
    /// </summary>
    private void StopWatchingExpansions() => _islandsManager.AnyExpansionUnlockedEvent -= ExpireWhenSoldOut;

    private void ExpireWhenSoldOut()
    {
        if (_islandsManager.HasUnlockedAllExpansions)
        {
            TryExpireEvent();
        }
    }
}
