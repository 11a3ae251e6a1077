/*
 * Lays out the wonder popup and holds the widgets that its logic fills. Build runs first and sorts
 * the parts that depend on the event into three lists, which UpdateEventContent then switches as
 * groups. The row for the recipes is left empty here and filled by Open from the item template.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views;

public sealed partial class WonderConversionPopup
{
    /// <summary>
    /// Open makes one item from this template for each recipe of the wonder.
    /// </summary>
    private readonly Template<WonderConversionItem> _wonderConversionItemTemplate = TemplateOf<WonderConversionItem>();
    /// <summary>
    /// Shown while no wonders event is active, whether or not one is coming.
    /// </summary>
    private readonly List<SceneObject> _noActiveEventItems = [];
    private readonly List<SceneObject> _activeEventItems = [];
    /// <summary>
    /// Shown only when a coming event is known and none is active.
    /// </summary>
    private readonly List<SceneObject> _nextEventItems = [];
    private VorrText _eventNameLabel = null!;
    private DelayedActionView _eventTimerView = null!;
    private VorrText _buildingNameLabel = null!;
    private VorrText _noActiveEventDescriptionLabel = null!;
    private VorrText _activeEventDescriptionLabel = null!;
    private Transform _conversionItemsContainer = null!;
    private SceneObject _nextEventContainer = null!;
    private DelayedActionView _nextEventTimerView = null!;

    protected override Widget Build()
    {
        var eventBanner = Banner(
                BannerGradientType.Purple,
                Row(
                        Outlined(tone: Tone.Purple).Ref(out _eventNameLabel),
                        Timer().Ref(out _eventTimerView),
                        RoundButton(Skin.Info, OnInfoButtonClicked, Tone.Blue, 84).Named("Info"))
                    .Gap(Space.Medium).Align(TextAnchor.MiddleCenter))
            .Named("ActiveEvent").Ref(out SceneObject banner);
        var activeDescription = Paragraph().Ref(out _activeEventDescriptionLabel).Ref(out SceneObject activeText);
        var idleDescription = Paragraph().Ref(out _noActiveEventDescriptionLabel).Ref(out SceneObject idleText);
        var nextEvent = Row(Label("event_starts_in_header"), Timer().Ref(out _nextEventTimerView))
            .Gap(Space.Small).Named("NextEvent").Ref(out SceneObject nextItems);
        // A separate container around the countdown: it is switched on whenever no event is
        // active, while the countdown inside also needs a coming event.
        var nextContainer = Row(nextEvent).Named("NextEventContainer").Ref(out _nextEventContainer);
        // A widget has to be in one of these lists to follow the event's state, so a new part that
        // depends on the event belongs here too.
        _activeEventItems.AddRange([banner, activeText]);
        _noActiveEventItems.Add(idleText);
        _nextEventItems.Add(nextItems);

        var recipes = Row().Gap(Space.Medium).Align(TextAnchor.UpperCenter).Ref(out _conversionItemsContainer);
        // The dialog is created without a text; its label is captured so that Open can set the
        // name of the wonder.
        return Dialog(null, Column(eventBanner, activeDescription, idleDescription, nextContainer, recipes).Gap(Space.Medium), width: 1500, frame: Tone.Purple)
            .Ref(out _buildingNameLabel);
    }
}
