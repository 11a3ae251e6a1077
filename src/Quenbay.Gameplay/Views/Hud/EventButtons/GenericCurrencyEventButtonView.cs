/*
 * Lets flying icons of the event's currencies land on the button itself. Decorate turns the button
 * into one landing place and pairs it with each currency type given to the constructor. Init
 * enters the view in the flight spawner's list of finders, which asks FindCurrencyAnimationTarget
 * where a currency should go, and OnDestroy takes it out again.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The button of an event that awards its own currency, which lands on the button rather than on the HUD's bars.</summary>
public class GenericCurrencyEventButtonView(string icon, params CurrencyType[] currencyTypes) : EventButtonBaseView(icon), ICurrencyAnimatorTargetFinder
{
    private SerializedCurrencyAnimationTarget[] _currencyAnimationTargets = [];

    /// <summary>
    /// The spawner asks finders from the highest number down, so this button comes before a finder
    /// of priority 0.
    /// </summary>
    public int Priority => 1;

    public bool IsActive => true;

    public override void Init(IEventOrganizer organizer)
    {
        base.Init(organizer);
        CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);
    }

    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency) =>
        SerializedCurrencyAnimationTarget.Find(_currencyAnimationTargets, currency);

    protected override void Decorate(Widget button)
    {
        CurrencyAnimationTarget.On(button, out var target);
        // Every entry shares the same target, so series of different currencies sent to this
        // button in one earning fly one after the other.
        _currencyAnimationTargets = Array.ConvertAll(currencyTypes, type => new SerializedCurrencyAnimationTarget(type, target));
    }

    protected override void OnDestroy()
    {
        // IsActive is constantly true, so only leaving the list stops the spawner from asking a
        // destroyed button.
        StaticBehaviour<CurrencyAnimationSpawner>.Instance?.UnregisterCurrencyAnimationTargetFinder(this);
        base.OnDestroy();
    }
}
