using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Money;

/// <summary>A currency view that counts up to each new amount.</summary>
public sealed class AnimatedCurrencyView(Image icon, VorrText amountText, NumberTweener? numberTweener = null)
    : CurrencyView(icon, amountText)
{
    public long CurrentValue { get; private set; }

    /// <summary>Makes a counting view of any widget that holds an icon and a text.</summary>
    public static Widget On(Widget widget, out AnimatedCurrencyView view)
    {
        widget.Ref(out Image icon).Ref(out VorrText text);
        return widget.With(view = new AnimatedCurrencyView(icon, text, widget.Owner.Add<NumberTweener>()));
    }

    public override void Initialize(CurrencyType currencyType, long value) => Initialize(currencyType, value, instant: false);

    public void Initialize(CurrencyType currencyType, long value, bool instant)
    {
        base.Initialize(currencyType, value);
        if (instant)
        {
            CurrentValue = value;
        }

        UpdateText(value);
    }

    public void UpdateValue(long value) => UpdateText(value);

    /// <summary>Counts from the amount shown last to the new one; levels are written out at once.</summary>
    public void UpdateText(long value)
    {
        if (CurrencyType == CurrencyType.LevelUp)
        {
            SetAmount(value);
            return;
        }

        ShowNumber(numberTweener is null ? value : CurrentValue);
        numberTweener?.StartTweening(CurrentValue, value, ShowNumber);
        CurrentValue = value;
    }

    private void ShowNumber(decimal value) => SetText(Localization.Integer((long)value));
}
