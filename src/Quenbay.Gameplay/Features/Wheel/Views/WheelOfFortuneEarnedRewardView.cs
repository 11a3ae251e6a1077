/*
 * Shows one currency's running total as a row of icon and amount, with the icon doubling as the
 * place where flying currency lands. The popup calls Init for the first win of a currency and
 * AddReward for later ones; both end in ShowAmount. Build must have run before either, since it
 * fills the fields they use.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>One currency won during this visit to the wheel, summed over the spins.</summary>
public sealed class WheelOfFortuneEarnedRewardView : Component, ITemplated
{
    private Image _currencyIcon = null!;
    private VorrText _amountLabel = null!;
    private Tweener _tweener = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;

    public Currency Reward { get; private set; }

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build()
    {
        var icon = CurrencyAnimationTarget.On(Icon(88).Ref(out _currencyIcon), out _currencyAnimationTarget);
        var row = Pill(icon, Title().Points(48).Ref(out _amountLabel)).Height(96).Width(320);
        _tweener = Motion.Throb(row.Rect);
        // One throb for each change of amount, not a lasting one.
        _tweener.Loop = false;
        row.Owner.Add(_tweener);
        return row;
    }

    public void Init(Currency reward)
    {
        Reward = reward;
        _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(reward);
        ShowAmount();
    }

    /// <summary>
    /// Compares the name and ignores the value, so a win of 50 finds the row that already shows 200
    /// of that currency.
    /// </summary>
    public bool IsMatchingCurrency(Currency currency) => currency.Name == Reward.Name;

    public void AddReward(Currency reward)
    {
        // Keeps the sum, not the last win: 200 and then 50 shows 250.
        Reward = Reward with { Value = Reward.Value + reward.Value };
        ShowAmount();
    }

    private void ShowAmount()
    {
        _amountLabel.LocalizedString = Localization.Integer(Reward.Value);
        // A throb still under way runs on, so a second win only changes the number.
        if (!_tweener.IsPlaying)
        {
            _tweener.PlayFromStart();
        }
    }
}
