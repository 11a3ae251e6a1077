using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Rewards;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Presents a reward that the player must collect.</summary>
public sealed class ReceiveRewardPopupRequest(
    Reward reward,
    CurrenciesEarnedReason currenciesEarnedReason,
    Action<Reward>? onCollect = null,
    ILocalizedString? title = null,
    ILocalizedString? subtitle = null,
    ILocalizedString? bannerText = null,
    bool giveReward = true,
    bool paidAhead = false) : PopupRequest(typeof(ReceiveRewardPopup), dismissable: false)
{
    public Reward Reward { get; } = reward;

    public CurrenciesEarnedReason CurrenciesEarnedReason { get; } = currenciesEarnedReason;

    public Action<Reward>? OnCollect { get; } = onCollect;

    public ILocalizedString? Title { get; } = title;

    public ILocalizedString? Subtitle { get; } = subtitle;

    public ILocalizedString? BannerText { get; } = bannerText;

    /// <summary>Whether the popup grants the reward itself.</summary>
    public bool GiveReward { get; } = giveReward;

    /// <summary>
    /// The reward was paid before the popup showed, with its flight held back (so that quitting cannot lose it): the popup flies
    /// it to its counters when the player collects it, as it does a reward it grants itself.
    /// </summary>
    public bool PaidAhead { get; } = paidAhead;

    /// <summary>
    /// Set once the reward has been handed over. The one reward popup hands a reward over when it leaves it, also for another
    /// reward shown over it; coming back to this request, it must not hand the reward over again.
    /// </summary>
    public bool IsHandedOver { get; internal set; }
}
