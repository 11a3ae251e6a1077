using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>Progress that follows a statistic up and down, and catches up on what it did while the quest was not loaded.</summary>
public abstract class TrackedPropertyProgressor<TValue> : QuestProgressor
{
    private const string LastStateValueKey = "LastStateValue";

    private readonly TrackedPropertyReadOnly<TValue> _property;
    private readonly Func<TValue, long> _parseValue;
    private long _lastStateValue;

    protected TrackedPropertyProgressor(
        StorageDictionary storage, TrackedPropertyReadOnly<TValue> property, long startProgress, Func<TValue, long> parseValue)
        : base(storage, startProgress)
    {
        _property = property;
        _parseValue = parseValue;
        _lastStateValue = storage.Get(LastStateValueKey, parseValue(property.Value));
        _property.ValueChangedEvent += OnValueChanged;
        CatchUp();
    }

    public override void Release() => _property.ValueChangedEvent -= OnValueChanged;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(LastStateValueKey, _lastStateValue);
        return storage;
    }

    // Reading the statistic itself stays right when an earlier listener has already changed it again.
    private void OnValueChanged(TValue oldValue, TValue newValue) => CatchUp();

    private void CatchUp()
    {
        long previous = _lastStateValue;
        _lastStateValue = _parseValue(_property.Value);
        Advance(_lastStateValue - previous);
    }
}
