using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>An observable sum of currencies that never takes in the invalid currency.</summary>
public sealed class TrackedCurrenciesProperty(Currencies value) : TrackedProperty<Currencies>(value)
{
    public override void UpdateValue(Currencies newValue) => base.UpdateValue(newValue.Filter(Currency.InvalidName));

    public void Increment(Currencies delta) => UpdateValue(Value + delta);

    public void Increment(Currency delta) => UpdateValue(Value + delta);
}
