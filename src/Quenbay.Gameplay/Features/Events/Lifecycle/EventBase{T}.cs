using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>A running event with the specs of its kind and the artwork that they name.</summary>
public abstract class EventBase<T> : EventBase, IEventBase<T>
    where T : EventSpecs
{
    private const double RescheduleToleranceSeconds = 1;

    // Artwork that new specs replaced may still be on screen, as an expansion sign's frames or a shop tab's picture, which
    // follow the event rather than its specs: it is let go with the event.
    private readonly List<RequestableAsset> _replacedEventAssets = [];
    private RequestableAssets _requestableAssets = null!;
    private RequestableAsset? _eventAsset;

    protected EventBase(double durationInSeconds, T eventSpecs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, dependencies.TimeKeeper)
    {
        Specs = eventSpecs;
        ResolveDependencies(dependencies);
    }

    protected EventBase(StorageDictionary storage)
        : base(storage)
    {
        Specs = EventStorage.GetSpecs<T>(storage, EventStorage.EventSpecsKey);
    }

    public T Specs { get; private set; }

    public sealed override string Identifier => Specs.Identifier;

    public sealed override RequestableAsset? EventAsset => _eventAsset;

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        _requestableAssets = dependencies.RequestableAssets;
        CreateEventAsset();
    }

    public sealed override bool UpdateSpecs(double? eventDuration, EventSpecs specs)
    {
        if (specs is not T newSpecs || (!newSpecs.Equals(Specs) && !TryAdopt(newSpecs)))
        {
            return false;
        }

        if (State == EventState.Active && eventDuration is { } duration && EventEndProcess is { } timer
            && Math.Abs(duration - timer.RemainingTimeSeconds) > RescheduleToleranceSeconds)
        {
            timer.RescheduleWithDelay(duration, retainElapsedSeconds: false);
        }

        if (_eventAsset is null || _eventAsset.Key != Specs.AssetKey)
        {
            if (_eventAsset is not null)
            {
                _replacedEventAssets.Add(_eventAsset);
            }

            CreateEventAsset();
            _eventAsset?.DownloadAsset();
        }

        return true;
    }

    public override void Release()
    {
        _replacedEventAssets.ForEach(asset => asset.Dispose());
        _replacedEventAssets.Clear();
        base.Release();
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(EventStorage.EventSpecsKey, Specs.Serialize());
        return storage;
    }

    protected virtual bool CanUpdateSpecs(T newSpecs) => true;

    protected virtual void OnSpecsUpdated(T oldSpecs)
    {
    }

    private bool TryAdopt(T newSpecs)
    {
        if (newSpecs.Identifier != Identifier || State == EventState.Cancelled || !CanUpdateSpecs(newSpecs))
        {
            return false;
        }

        var oldSpecs = Specs;
        Specs = newSpecs;
        OnSpecsUpdated(oldSpecs);
        return true;
    }

    private void CreateEventAsset() =>
        _eventAsset = RequestableAsset.ConstructRequestableAsset(Specs.AssetKey, EventProcess?.RemainingRealTimeSeconds, _requestableAssets);
}
