/*
 * Leads the player through the wheel popup: open it, read the explanation, receive the gift, spin.
 * Begin and the popup callbacks switch State between OpenPopup and Explanation, TextDismissed pays
 * the gift and moves on to TimeToSpin, and the wheel's spin event finishes the tutorial. The gift
 * flag is kept in storage, apart from State, so reading the explanation again does not pay twice.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

public enum FortuneSpinnerTutorialState
{
    None = 0,
    OpenPopup = 1,
    Explanation = 2,
    TimeToSpin = 3,
}

/// <summary>Introduces the wheel of fortune to a player who has never spun it, with three normal spins' worth as a gift.</summary>
public sealed class FortuneSpinnerTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
    : StateTutorial<FortuneSpinnerTutorialState>(storage, TutorialType.FortuneSpinner, tutorialDependencies)
{
    public const int LevelRequirement = 4;
    public const string HasGiftedCurrenciesKey = "HasGiftedCurrencies";
    public const int GiftedSpins = 3;

    private readonly StorageDictionary _storage = storage;
    private readonly WheelOfFortuneManager _wheelOfFortuneManager = tutorialDependencies.WheelOfFortuneManager;
    private bool _watchesWheel;

    public override bool CanQuit => false;

    /// <summary>
    /// A currency entry with a spent amount of zero does not count as a spin; a single non-zero
    /// entry keeps the tutorial from beginning.
    /// </summary>
    public override bool CanBegin =>
        base.CanBegin && TutorialManager.InitialTutorialFinished && gameState.Level >= LevelRequirement
        && !GameStats.CurrenciesSpentWheelOfFortune.Any(static spent => spent.Value != 0);

    /// <summary>The plural name of the currency that a normal spin costs.</summary>
    public ILocalizedString NormalSpinCurrencyPluralName =>
        _wheelOfFortuneManager.CurrentWheel.Props.NormalPrice.ToCurrencyType().ToPluralLocalizedString();

    private bool HasGiftedCurrencies
    {
        get => _storage.Get(HasGiftedCurrenciesKey, false);
        set => _storage.Set(HasGiftedCurrenciesKey, value);
    }

    public override void Begin()
    {
        base.Begin();
        _wheelOfFortuneManager.WheelSpunEvent += OnWheelSpun;
        _watchesWheel = true;
        // The popup may be open already, in which case no opening callback will follow to leave
        // OpenPopup.
        State = OpenedPopup<WheelOfFortunePopupRequest>() is null
            ? FortuneSpinnerTutorialState.OpenPopup
            : FortuneSpinnerTutorialState.Explanation;
    }

    public void TextDismissed()
    {
        if (!HasGiftedCurrencies)
        {
            // The gift follows the current wheel's price: a normal price of 50 pays 50 * 3 = 150.
            gameState.EarnCurrencies(
                _wheelOfFortuneManager.CurrentWheel.Props.NormalPrice * GiftedSpins, CurrenciesEarnedReason.TutorialGift,
                new FlyingCurrenciesData(null, 1, 1f));
            HasGiftedCurrencies = true;
        }

        State = FortuneSpinnerTutorialState.TimeToSpin;
    }

    public override void OnPopupOpened(PopupRequest request)
    {
        if (request is WheelOfFortunePopupRequest)
        {
            State = FortuneSpinnerTutorialState.Explanation;
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is WheelOfFortunePopupRequest)
        {
            State = FortuneSpinnerTutorialState.OpenPopup;
        }
    }

    public override void Deinitialize()
    {
        if (_watchesWheel)
        {
            _wheelOfFortuneManager.WheelSpunEvent -= OnWheelSpun;
            _watchesWheel = false;
        }

        base.Deinitialize();
    }

    private void OnWheelSpun()
    {
        // A spin before the explanation is dismissed does not count unless the gift was already
        // paid. A player who takes the gift, closes the popup and reopens it is back in
        // Explanation, yet the next spin still finishes.
        if (State == FortuneSpinnerTutorialState.TimeToSpin || HasGiftedCurrencies)
        {
            Finish();
        }
    }
}
