/*
 * Supplies what is particular to the presents event to the shared milestone popup: the currency
 * bars, the texts, the frame, the milestones and the reward items. It has no flow of its own;
 * MilestoneEventPopup reaches these parts through the overrides.
 */
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Views.Milestones;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.PopupBars;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>The presents event's track: tickets from opened presents reach the rewards, and after the end the last chance buys them.</summary>
public sealed class PresentsEventPopup : MilestoneEventPopup<PresentsEvent>
{
    /// <summary>
    /// Both bars are created once with the popup and live as long as it does.
    /// </summary>
    private readonly PopupCurrencyBarsCurrencyBarView _presentCurrencyBars = new(CurrencyType.Present, width: 260);
    private readonly PopupCurrencyBarsCurrencyBarView _ticketCurrencyBars = new(CurrencyType.Ticket, width: 260);

    public override string AnalyticsScreenName => "presents_event";

    protected override string ConfirmScreenName => ScreenView.PresentsEventConfirm;

    /// <summary>
    /// Builds a new list on each read, but with the same two bar views in it.
    /// </summary>
    protected override IReadOnlyList<PopupCurrencyBarsCurrencyBarView> EventCurrencyBars => [_presentCurrencyBars, _ticketCurrencyBars];

    protected override Tone Frame => Tone.Red;

    /// <summary>
    /// Each read composes the texts anew, with the currency names passed in as plural localized
    /// strings rather than written into the sentences.
    /// </summary>
    protected override (ILocalizedString First, ILocalizedString Second) Descriptions =>
    (
        Localization.Format(
            Localization.Key("presents_event_collect_presents"), CurrencyType.Present.ToPluralLocalizedString(), Localization.Key("fortune_spinner")),
        Localization.Format(
            Localization.Key("presents_event_open_and_collect"), CurrencyType.Present.ToPluralLocalizedString(),
            CurrencyType.Ticket.ToPluralLocalizedString())
    );

    /// <summary>
    /// Requires a model whose Game is already set.
    /// </summary>
    protected override IReadOnlyList<EventMilestoneProperties> MilestoneProperties(Model model) =>
        model.Game!.Properties.PresentsEventProperties.MilestoneProperties;

    /// <summary>
    /// The place is passed on because the item sizes its balloon and insets its bar by it.
    /// </summary>
    protected override MilestoneRewardItem CreateRewardItem(MilestoneRewardItemPlace place) => new PresentsEventPopupRewardItem(place);
}
