/*
 * Builds the widgets of the milestone window and keeps references to the parts that the rest of
 * the class fills, shows and hides. Build stacks header, subtitle, details, reward track, footer
 * and currency bars in one dialog; subclasses supply the colour, the extra buttons and the event's
 * own bars. The track starts empty: only templates are made here, and Open instantiates one item
 * per milestone. The references are null until Build has run, so it must come before Initialize
 * and Open.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views.Milestones;

public abstract partial class MilestoneEventPopup<TEvent>
{
    private const float ArrowSize = 84;
    /// <summary>
    /// The arrow's width plus a small space on either side of it.
    /// </summary>
    private const float ArrowRoom = ArrowSize + (2 * Space.Small);

    /// <summary>
    /// Both arrows are shown or hidden together by ScrollTo, whichever end the row stands at.
    /// </summary>
    private readonly List<SceneObject> _scrollArrows = [];
    private Template<MilestoneRewardItem> _firstRewardItemTemplate = null!;
    private Template<MilestoneRewardItem> _rewardItemTemplate = null!;
    private Template<MilestoneRewardItem> _lastRewardItemTemplate = null!;
    /// <summary>
    /// Holds the event's own title in the header, while _windowTitleLabel is the dialog's title and
    /// changes with the event's state.
    /// </summary>
    private VorrText _titleLabel = null!;
    private SceneObject _eventDetailsContainer = null!;
    private Image _finalRewardIcon = null!;
    private VorrText _descriptionLabel1 = null!;
    private VorrText _descriptionLabel2 = null!;
    private PopupCurrencyBarsCurrencyBarView _goldCurrencyBars = null!;
    private VorrText _windowTitleLabel = null!;
    private VorrText _windowSubtitleLabel = null!;
    private Tweener _windowTitleTweener = null!;
    private DelayedActionView _eventTimer = null!;
    private RectTransform _timerTutorialMaskArea = null!;
    private RectTransform _rewardsTutorialMaskArea = null!;
    private ScrollView _rewardsScrollRect = null!;
    private Transform _rewardsContainer = null!;

    /// <summary>The frame colour of the window.</summary>
    protected abstract Tone Frame { get; }

    /// <summary>Buttons beside the event's title, such as an info button.</summary>
    protected virtual IEnumerable<Widget> TitleButtons => [];

    /// <summary>What stands under the track, such as a button that leads to where the points are made.</summary>
    protected virtual IEnumerable<Widget> Footer => [];

    protected override Widget Build()
    {
        // Three templates let a subclass draw the ends of the track differently from its middle;
        // Open picks one by the milestone's index.
        _firstRewardItemTemplate = TemplateOf(() => CreateRewardItem(MilestoneRewardItemPlace.First));
        _rewardItemTemplate = TemplateOf(() => CreateRewardItem(MilestoneRewardItemPlace.Middle));
        _lastRewardItemTemplate = TemplateOf(() => CreateRewardItem(MilestoneRewardItemPlace.Last));

        // The bars embedded here are reached again through EventCurrencyBars when they are
        // initialised, shown and hidden, so a subclass must return the same instances each time.
        var bars = Row(EventCurrencyBars.Select(bar => Embed(bar)))
            .Add(Embed(_goldCurrencyBars = new PopupCurrencyBarsCurrencyBarView(Quenbay.Gameplay.GameModel.Economy.CurrencyType.Gold, width: 260)))
            .Gap(Space.Medium).Named("CurrencyBars");
        // The timer widget serves twice, as the countdown and as the area a tutorial can point at.
        var header = Row(
                Outlined(size: FontSize.Size58, tone: Frame).Ref(out _titleLabel),
                Spacer(),
                Timer().Ref(out _eventTimer).Ref(out _timerTutorialMaskArea))
            .Add(TitleButtons)
            .Gap(Space.Medium).Height(100).Fill();
        var finalReward = Stack(Glow(Palette.Sunlight, 230), Icon(180).Ref(out _finalRewardIcon)).Size(200).Named("FinalReward");
        var details = Row(
                finalReward,
                Column(Paragraph().Ref(out _descriptionLabel1), Paragraph().Ref(out _descriptionLabel2)).Gap(Space.Tiny).Fill())
            .Gap(Space.Medium).Pad(Space.Medium, Space.Small).Skin(Skin.Inset).Fill().Ref(out _eventDetailsContainer);
        var subtitle = Heading().Ref(out _windowSubtitleLabel);

        // The arrows stand inside the track's ends, in rooms of their own beside the scrolling row, so that a reward scrolled to the
        // front stands whole at the row's end and the one before it is gone, not cut in half under an arrow.
        var content = Row().Gap(0).Align(TextAnchor.LowerLeft).With(new ContentSizeFitter { FitsHeight = false });
        var row = Scroller(_rewardsScrollRect = new ScrollView(), content, vertical: false).Stretch(new Padding(ArrowRoom, ArrowRoom, 0, 0));
        // Each arrow is moved half a room inwards from its end of the track; the right one needs a
        // negative offset for that.
        var leftArrow = MoreHint(Frame, ArrowSize, pointsLeft: true).On(TextAnchor.MiddleLeft, ArrowRoom / 2).Ref(out SceneObject left);
        var rightArrow = MoreHint(Frame, ArrowSize).On(TextAnchor.MiddleRight, -ArrowRoom / 2).Ref(out SceneObject right);
        _scrollArrows.AddRange([left, right]);
        var track = Stack(row, leftArrow, rightArrow).Height(560).Fill().Skin(Skin.Inset).Ref(out _rewardsTutorialMaskArea);
        // Items are instantiated under the scroll view's content, which is read only after
        // Scroller has joined the two.
        _rewardsContainer = _rewardsScrollRect.Content;

        var dialog = Dialog(null, Column(header, subtitle, details, track).Add(Footer).Add(bars).Gap(Space.Medium), width: 1900, frame: Frame)
            .Ref(out _windowTitleLabel);
        // The tweener needs the title label, which exists only once Dialog has been built.
        // UpdateEventVisuals plays it during the last chance.
        _windowTitleLabel.Owner.Add(_windowTitleTweener = Motion.Throb(_windowTitleLabel.Transform));
        return dialog;
    }
}
