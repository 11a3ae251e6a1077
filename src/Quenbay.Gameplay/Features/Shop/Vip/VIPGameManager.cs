/*
 * Ties the speed of the VIP time group to the subscription and passes changes on to listeners. The
 * constructor applies the current state once and then follows the subscription manager until
 * Release is called.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Shop.Vip;

/// <summary>Runs the VIP timeline at double speed while the player is VIP.</summary>
public sealed class VIPGameManager
{
    private const double TimeScaleWhenVIP = 2;
    private const double TimeScaleWhenNotVIP = 1;

    private readonly VIPSubscriptionManager _vipSubscriptionManager;
    private readonly TimeKeeper _timeKeeper;
    private readonly FeatureFlagProperties _featureFlagProperties;

    public VIPGameManager(VIPSubscriptionManager vipSubscriptionManager, TimeKeeper timeKeeper, FeatureFlagProperties featureFlagProperties)
    {
        _vipSubscriptionManager = vipSubscriptionManager;
        _timeKeeper = timeKeeper;
        _featureFlagProperties = featureFlagProperties;
        // Sets the time scale for a player who is already VIP at start. Nobody can have subscribed
        // to IsVIPChangedEvent yet, so listeners must read IsVIP for the initial state.
        Apply(IsVIP);
        vipSubscriptionManager.IsSubscribedChangedEvent += Apply;
    }

    public event Action<bool>? IsVIPChangedEvent;

    public bool IsVIP => IsSubscribed;

    public bool IsSubscribed => _vipSubscriptionManager.IsSubscribed;

    /// <summary>
    /// True for present and past subscribers even when the feature flag is off.
    /// </summary>
    public bool VIPEnabled => IsVIP || _vipSubscriptionManager.HasBeenSubscribed || _featureFlagProperties.VIPEnabled;

    public void Release() => _vipSubscriptionManager.IsSubscribedChangedEvent -= Apply;

    private void Apply(bool isVIP)
    {
        // The scale changes before the event, so listeners run with the new rate in place. At
        // scale 2, ten seconds count as twenty in this group.
        _timeKeeper.SetTimeScale(TimeGroup.VIPTime, isVIP ? TimeScaleWhenVIP : TimeScaleWhenNotVIP);
        IsVIPChangedEvent?.Invoke(isVIP);
    }
}
