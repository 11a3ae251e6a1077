using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

public delegate void WalkerBalloonCurrencyCollectedHandler(Currency currency, decimal multiplier, Clip sound);

/// <summary>The services that every balloon of an island is given.</summary>
public sealed record WalkerBalloonServices(GameState GameState, GameStats GameStats, PopupManager PopupManager, RoutineRunner RoutineRunner);

/// <summary>
/// A balloon over a road agent. It counts as up, and its time runs, only once a view has shown it; a tap collects it,
/// and collecting also ends it.
/// </summary>
public abstract class WalkerBalloon
{
    private IEnumerator? _expireRoutine;
    private bool _wasShown;

    protected WalkerBalloon(WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType)
    {
        Data = data;
        Properties = properties;
        Services = services;
        WalkerType = walkerType;
    }

    public event Action<WalkerBalloon>? ExpiredEvent;

    public event WalkerBalloonCurrencyCollectedHandler? CurrenciesCollectedEvent;

    public WalkerBalloonData Data { get; }

    public WalkerBalloonProperties Properties { get; }

    public WalkerBalloonType WalkerBalloonType => Properties.BalloonType;

    public WalkerType WalkerType { get; }

    public bool Expired { get; private set; }

    /// <summary>Whether the show timer runs.</summary>
    public bool IsShowing => _expireRoutine is not null;

    public virtual bool IsAvailable => Properties.Enabled && Data.IsAvailable;

    protected WalkerBalloonServices Services { get; }

    protected GameState GameState => Services.GameState;

    /// <summary>Called by the view that first draws it; a later view finds the timer running and changes nothing.</summary>
    public void Shown()
    {
        if (_expireRoutine is not null || Expired)
        {
            return;
        }

        Data.MarkShown();
        _wasShown = true;
        _expireRoutine = ExpireAfterShowDuration(TimeSpan.FromSeconds(Properties.ShowDurationSeconds));
        Services.RoutineRunner.StartRoutine(_expireRoutine);
    }

    /// <summary>The player tapped it. A balloon that has already gone pays nothing.</summary>
    public void Collect()
    {
        if (Expired)
        {
            return;
        }

        OnCollected();
        Expire();
    }

    public void Expire()
    {
        if (Expired)
        {
            return;
        }

        if (_expireRoutine is not null)
        {
            Services.RoutineRunner.StopRoutine(_expireRoutine);
            _expireRoutine = null;
        }

        OnExpired();
        ExpiredEvent?.Invoke(this);
    }

    protected virtual void OnCollected()
    {
        Data.MarkCollected();
        Services.GameStats.WalkerBalloonTapped(WalkerType);
    }

    protected virtual void OnExpired()
    {
        // Only a balloon that was shown was counted as up in its group.
        if (_wasShown)
        {
            Data.MarkExpired();
        }

        Expired = true;
    }

    protected virtual void PopupAction()
    {
    }

    protected void RaiseCurrenciesCollected(Currency currency, decimal multiplier, Clip sound) =>
        CurrenciesCollectedEvent?.Invoke(currency, multiplier, sound);

    /// <summary>A message from the city advisor with a call to act now or later.</summary>
    protected void ShowPopup(string analyticsScreenName, string bodyKey, Sprite? icon) =>
        Services.PopupManager.RequestSinglePopup(CreatePopup(analyticsScreenName, bodyKey).SetIcon(icon));

    /// <inheritdoc cref="ShowPopup(string, string, Sprite?)"/>
    protected void ShowPopup(string analyticsScreenName, string bodyKey, BuildingProperties building) =>
        Services.PopupManager.RequestSinglePopup(CreatePopup(analyticsScreenName, bodyKey).SetIcon(building));

    /// <summary>Called on the one candidate that the spawner keeps: only then does a balloon follow anything.</summary>
    protected internal virtual void OnAttached()
    {
    }

    private GenericPopupRequest CreatePopup(string analyticsScreenName, string bodyKey) => new GenericPopupRequest(analyticsScreenName)
        .SetTexts(Localization.Key("city_advisor"), Localization.Key(bodyKey))
        .SetGreenOkButton(PopupAction)
        .SetRedButton(Localization.Key("perhaps_later"));

    private IEnumerator ExpireAfterShowDuration(TimeSpan showDuration)
    {
        yield return WaitUntilUTCDateTime.For(showDuration);
        _expireRoutine = null;
        Expire();
    }
}
