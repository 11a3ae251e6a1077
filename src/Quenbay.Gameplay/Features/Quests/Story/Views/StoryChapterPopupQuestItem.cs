/*
 * Shows one quest as a row and keeps it in step with the quest's events. Build lays out the
 * widgets and a table of looks per quest state; Initialize then ties the row to a quest and
 * subscribes to it. Each state or progress event leads to UpdateProgress, which rereads the quest
 * and applies the table. A tap on the button raises ActionPerformedEvent and then performs the
 * quest's actions. OnDestroy ends the subscriptions.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.ShowMe;
using Quenbay.Gameplay.Features.Quests.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>A quest of the active story task: its progress, and a button that shows the player where to act.</summary>
public sealed class StoryChapterPopupQuestItem : Component, ITemplated
{
    private SurfaceImage _backgroundImage = null!;
    private QuestIconView _questIcon = null!;
    private SurfaceImage _questIconBackgroundImage = null!;
    private VorrText _descriptionText = null!;
    /// <summary>
    /// One entry per handled state. A state without an entry hides all the listed objects and
    /// leaves the colours and text style as they were.
    /// </summary>
    private VisualisationSettings[] _questStateVisuals = [];
    private VorrText _progressLabel = null!;
    private Image _progressBarFill = null!;
    private StoryChapterTaskQuest? _storyChapterQuest;

    public delegate void ActionPerformedEventHandler();

    public event ActionPerformedEventHandler? ActionPerformedEvent;

    public QuestActions? QuestActions => _storyChapterQuest?.QuestActions;

    public bool HasQuestActions => QuestActions is not null;

    public StoryChapterTaskQuest? Quest => _storyChapterQuest;

    public VorrButton ViewButton { get; private set; } = null!;

    /// <summary>What the quest asks of the player.</summary>
    public VorrText DescriptionText => _descriptionText;

    /// <summary>
    /// Has to run before Initialize, which writes to the widgets captured here.
    /// </summary>
    public Widget Build()
    {
        var icon = Stack(Embed(_questIcon = new QuestIconView(large: false))).Size(150).Skin(Skin.Rounded).Ref(out _questIconBackgroundImage);
        // A long task goes on in a second line rather than shrink below the others of the list.
        var description = Label().Wrap().Align(TextAnchor.MiddleLeft).Height(104).Fill().Ref(out _descriptionText);
        var bar = Bar(Tone.Green, 52, out _progressBarFill, out _)
            .Add(Outlined(size: FontSize.Size36, tone: Tone.Green).Stretch().Ref(out _progressLabel)).Stretch().Ref(out SceneObject barObject);
        var done = Row(Glyph(Skin.Check, 60).Tint(Tone.Green.Line()), Outlined("quests.completed", FontSize.Size44, Tone.Green))
            .Gap(Space.Tiny).Height(52).Ref(out SceneObject doneObject);
        // The bar and the completed label share this space; the state entries below let only one
        // of them show at a time.
        var progress = Stack(bar, done.At(TextAnchor.MiddleLeft)).Height(56).Fill();
        var text = Column(description, progress).Gap(Space.Tiny).Align(TextAnchor.MiddleLeft).Fill();
        var showMe = SmallButton("story.show_me", OnViewClicked, ButtonStyleType.Small_Rectangle_Yellow).Named("ShowMe")
            .Ref(out VorrButton viewButton).Ref(out SceneObject showMeObject);
        ViewButton = viewButton;
        _questStateVisuals =
        [
            new(QuestState.InProgress, Palette.Paper, Tone.Paper.Bottom(), TextStyleType.Brown, [barObject, showMeObject]),
            new(QuestState.Achieved, Color.Lerp(Palette.Paper, Tone.Green.Top(), 0.35f), Tone.Green.Top(), TextStyleType.GreenDark, [doneObject]),
            new(QuestState.Completed, Color.Lerp(Palette.Paper, Tone.Grey.Top(), 0.4f), Tone.Grey.Top(), TextStyleType.Brown, [doneObject]),
        ];
        // The slot of 250 by 110 stays when the button inside it is hidden, so the text column
        // keeps its width in each state.
        return Row(icon, text, Stack(showMe).Size(250, 110)).Named(nameof(StoryChapterPopupQuestItem)).Gap(Space.Medium)
            .Pad(Space.Medium, Space.Small).Height(190).Fill().Skin(Skin.Paper).Ref(out _backgroundImage);
    }

    /// <summary>
    /// Meant for one quest per item: a call with a second quest would leave the handlers on the
    /// first, because OnDestroy detaches only from the quest held last.
    /// </summary>
    public void Initialize(StoryChapterTaskQuest quest)
    {
        // Stored first, because HasQuestActions and UpdateProgress both read it.
        _storyChapterQuest = quest;
        quest.StateChangedEvent += OnStateChanged;
        quest.ProgressChangedEvent += OnProgressChanged;
        _questIcon.Initialize(quest.Properties);
        _descriptionText.LocalizedString = quest.Description;
        ViewButton.Interactable = HasQuestActions;
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (_storyChapterQuest is not { } quest)
        {
            return;
        }

        var state = quest.State;
        // In the other states the bar is hidden, so its label and fill keep their last values. At
        // 3 of 10 the label reads 3/10.
        if (state == QuestState.InProgress)
        {
            _progressLabel.LocalizedString = Localization.Format("{0}/{1}", Localization.Integer(quest.Progress), Localization.Integer(quest.TargetAmount));
            _progressBarFill.FillAmount = quest.ProgressPercent;
        }

        // Objects shared by several states end up as the current state wants them.
        foreach (var settings in _questStateVisuals.OrderBy(settings => settings.QuestState == state))
        {
            // False sorts before true, so the current state's entry runs last. For Achieved the
            // order is InProgress, Completed, Achieved: Completed hides the shared completed label
            // and Achieved shows it again. In table order Completed would come last and leave it
            // hidden.
            settings.UpdateVisuals(state, _backgroundImage, _questIconBackgroundImage, _descriptionText);
        }
    }

    public void OnViewClicked()
    {
        // Listeners hear of the tap before the action runs, so the list has started its own
        // handling by the time Perform is called.
        ActionPerformedEvent?.Invoke();
        QuestActions?.Perform();
    }

    /// <summary>The list calls this around a tap; the buttons stay as they are.</summary>
    public void UpdateViewButtonInteractable(bool isInteractable)
    {
    }

    protected override void OnDestroy()
    {
        // The quest can outlive this row, and its events would otherwise go on calling a destroyed
        // item. An item that was never initialized has nothing to detach.
        if (_storyChapterQuest is { } quest)
        {
            quest.StateChangedEvent -= OnStateChanged;
            quest.ProgressChangedEvent -= OnProgressChanged;
            _storyChapterQuest = null;
        }
    }

    private void OnStateChanged(QuestState previousState, QuestState state) => UpdateProgress();

    private void OnProgressChanged(long oldProgress, long newProgress) => UpdateProgress();

    /// <summary>How an item looks in one quest state.</summary>
    public readonly struct VisualisationSettings(
        QuestState questState, Color backgroundColor, Color questIconBackgroundColor, TextStyleType descriptionTextStyleType, SceneObject[] activeObjects)
    {
        public QuestState QuestState => questState;

        public void UpdateVisuals(QuestState currentState, Image backgroundImage, Image questIconBackgroundImage, VorrText descriptionText)
        {
            var current = currentState == questState;
            // Runs for entries of other states too, since that is what hides their objects; the
            // colours and text style are written only by the matching entry.
            Array.ForEach(activeObjects, shown => shown.SetActive(current));
            if (current)
            {
                backgroundImage.Color = backgroundColor;
                questIconBackgroundImage.Color = questIconBackgroundColor;
                descriptionText.ApplyStyle(descriptionTextStyleType);
            }
        }
    }
}
