using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.UI.Translation;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Feature.FortuneSpinnerTutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Points at the wheel's HUD button, explains the wheel in its popup, and points at the spin button.</summary>
public sealed class FortuneSpinnerTutorialView : TutorialView<FortuneSpinnerTutorial>
{
    /// <summary>The wheel's name, as the advisor says it in every language.</summary>
    public const string FortuneSpinnerName = "Fortune Spinner";

    // Lifts the balloon above the HUD's bottom row, where the wheel's button is.
    private const int HudButtonClearance = 300;

    private WheelOfFortunePopup? _wheelOfFortunePopup;
    private RectTransform? _spinnerButtonMaskTransform;

    public override TutorialType TutorialType => TutorialType.FortuneSpinner;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        State.Explanation or State.TimeToSpin => TopPopup is WheelOfFortunePopup { IsSpinning: false, HasPendingRewards: false },
        _ => !IsShowingPopup,
    };

    public override void Initialize(FortuneSpinnerTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _wheelOfFortunePopup = dependencies.PopupManagerView.GetPopup<WheelOfFortunePopup>();
        _spinnerButtonMaskTransform = dependencies.HUDView.SpinnerButtonMaskTransform;
        if (_wheelOfFortunePopup is not null)
        {
            _wheelOfFortunePopup.WheelStateChangedEvent += UpdateTutorialVisibility;
        }

        base.Initialize(tutorial, dependencies);
    }

    public override void Deinitialize()
    {
        if (_wheelOfFortunePopup is not null)
        {
            _wheelOfFortunePopup.WheelStateChangedEvent -= UpdateTutorialVisibility;
            _wheelOfFortunePopup = null;
        }

        base.Deinitialize();
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        var currency = tutorial.NormalSpinCurrencyPluralName;
        var name = Localization.Literal(FortuneSpinnerName);
        switch (tutorial.State)
        {
            case State.OpenPopup when _spinnerButtonMaskTransform is not null:
                Say(Localization.Format(Localization.Key("tutorial.fortune_spinner.check_out"), name), dialogYOffset: HudButtonClearance);
                Mask?.ShowMask(this, _spinnerButtonMaskTransform);
                Pointer?.ShowPointer(this, _spinnerButtonMaskTransform);
                break;
            case State.Explanation:
                // The words speak of the wheel, which fills the popup's left half: the balloon leaves it in view.
                Say(
                    Localization.Format(Localization.Key("you_often_earn_x_to_spend_at_y_to_win_prizes"), currency, name), tutorial.TextDismissed,
                    clearOf: Wheel);
                break;
            case State.TimeToSpin when _wheelOfFortunePopup is not null:
                Say(Localization.Format(Localization.Key("have_some_free_x_lets_try"), currency));
                Mask?.ShowMask(this, _wheelOfFortunePopup.NormalSpinButtonMask);
                Pointer?.ShowPointer(this, _wheelOfFortunePopup.NormalSpinButtonMask);
                break;
        }
    }

    // The wheel is always presented by the same advisor, whichever the player chose.
    private void Say(ILocalizedString text, Action? continueCallback = null, int dialogYOffset = 0, RectTransform? clearOf = null) => Dialog?.Show(
        text, AdvisorSides.Left, useOverlay: continueCallback is not null, useContinueButton: continueCallback is not null, CanQuit,
        continueCallback, TutorialCharacterType.Female, dialogYOffset, clearOf: clearOf);

    private RectTransform? Wheel => _wheelOfFortunePopup?.ActiveWheelOfFortune?.Transform as RectTransform;
}
