/*
 * Adds the wonders event's own parts to the shared milestone popup: a currency bar, texts,
 * buttons, the milestone list and the reward items, handed over through overridden members.
 * Initialize must run before the show-me button is used, because it stores the islands manager
 * that the button searches. The info button takes another path, through the event that the popup's
 * request carries. Show me ranks the wonders of the current island group, scrolls the camera to
 * the first and closes the popup.
 */
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Views.Milestones;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>The wonders event's track: wonder points from souvenirs reach the rewards, and after the end the last chance buys them.</summary>
public sealed class WondersEventPopup : MilestoneEventPopup<WondersEvent>
{
    private const float ShowMeSeconds = 0.6f;
    private static readonly GridPoint ShowMeOffset = new(-3, -3);

    private readonly PopupCurrencyBarsCurrencyBarView _wonderCurrencyBars = new(CurrencyType.WonderPoint, width: 260);
    private IslandsManager _islandsManager = null!;

    public override string AnalyticsScreenName => "wonders_event";

    protected override string ConfirmScreenName => ScreenView.WondersEventConfirm;

    /// <summary>
    /// The list is new on each read but holds the same bar view, whereas TitleButtons and Footer
    /// create fresh widgets on each read.
    /// </summary>
    protected override IReadOnlyList<PopupCurrencyBarsCurrencyBarView> EventCurrencyBars => [_wonderCurrencyBars];

    protected override Tone Frame => Tone.Purple;

    protected override IEnumerable<Widget> TitleButtons => [RoundButton(Skin.Info, OnInfoButtonClicked, Tone.Blue, 96).Named("Info")];

    protected override IEnumerable<Widget> Footer => [Row(BlueButton("show_me", OnShowMeButtonClicked).Named("ShowMe"))];

    protected override (ILocalizedString First, ILocalizedString Second) Descriptions =>
    (
        Localization.Format(
            Localization.Key("unlock_x_earn_y_unlock_gorgeous_rewards"), Localization.Key("wonder$n"), Localization.Key("souvenir$n"),
            CurrencyType.WonderPoint.ToPluralLocalizedString()),
        Localization.Format(
            Localization.Key("unlock_all_x_earn_y_faster"), Localization.Key("wonder$n"), CurrencyType.WonderPoint.ToPluralLocalizedString())
    );

    /// <summary>
    /// Needs a loaded game, since model.Game is dereferenced without a null check.
    /// </summary>
    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        _islandsManager = model.Game!.IslandsManager;
        base.Initialize(model, viewModel);
    }

    public void OnInfoButtonClicked()
    {
        // Does nothing when the popup has no request of this type.
        GetRequest<WondersEventPopupRequest>()?.WondersEvent.RequestEventInfoPopup(new EventPopupRequestData(Enqueue: false));
    }

    /// <summary>Flies the camera to the wonder that can make a souvenir soonest, and closes.</summary>
    public void OnShowMeButtonClicked()
    {
        var group = _islandsManager.CurrentIslandGroup;
        var wonders = group.FindBuildings<WonderBuilding>();
        // Booleans compare false before true, so comparing b with a puts true first. The keys
        // apply in order, and a later one only breaks a tie: an unlocked, busy wonder with no time
        // lock precedes an unlocked, idle one that is still time-locked. Locked wonders stay in
        // the list, so one is shown when nothing better exists.
        wonders.Sort((a, b) =>
        {
            var order = Unlocked(b).CompareTo(Unlocked(a));
            order = order != 0 ? order : TimeLockOver(b).CompareTo(TimeLockOver(a));
            return order != 0 ? order : Idle(b).CompareTo(Idle(a));
        });
        // Without a wonder there is nowhere to fly, and the popup stays open.
        if (wonders.Count == 0)
        {
            return;
        }

        group.CameraOperator.ScrollTo(wonders[0], ShowMeOffset, ShowMeSeconds);
        OnCloseClicked();

        static bool Unlocked(WonderBuilding wonder) => wonder.IsExpansionUnlocked && wonder.IsLevelUnlocked;
        static bool TimeLockOver(WonderBuilding wonder) => wonder.TimeLockedState == TimeLockedBuildingState.Normal;
        static bool Idle(WonderBuilding wonder) => wonder.CurrencyConversion.State == CurrencyConversionState.Idle;
    }

    /// <summary>
    /// Reads the same balance properties that WondersEvent uses as its track, so the popup and the
    /// event agree on the milestones.
    /// </summary>
    protected override IReadOnlyList<EventMilestoneProperties> MilestoneProperties(Model model) =>
        model.Game!.Properties.WondersEventProperties.MilestoneProperties;

    protected override MilestoneRewardItem CreateRewardItem(MilestoneRewardItemPlace place) => new WondersEventPopupRewardItem(place);
}
