using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Views.Hud.Counters;

/// <summary>A number on screen that runs towards its end value.</summary>
public class Counter(NumberTweener numberTweener, Action<decimal> draw)
{
    public decimal CurrentValue { get; private set; }

    public decimal EndValue { get; private set; }

    public void JumpTo(decimal value)
    {
        Stop();
        EndValue = value;
        OnSetValue(value);
    }

    public void TweenTo(decimal value)
    {
        EndValue = value;
        numberTweener.StartTweening(CurrentValue, value, OnSetValue);
    }

    /// <summary>Counts a change, but never past the true value: a counter that was reset during a flight holds its amount already.</summary>
    public void Add(decimal change, decimal trueValue)
    {
        if (change != 0)
        {
            TweenTo(Math.Min(EndValue + change, trueValue));
        }
    }

    public void Redraw() => draw(CurrentValue);

    public void Stop() => numberTweener.StopTweening();

    // Spending what is still in the air takes the end value below zero for a moment.
    private void OnSetValue(decimal value)
    {
        CurrentValue = Math.Max(0, value);
        Redraw();
    }
}
