/*
 * Shows one quest with its icon, progress bar, reward and a slot at the end for the collect button
 * or the collected check. The three-argument Initialize binds the quest and subscribes to its
 * events, and Deinitialize removes those handlers. A state change redraws the entry through
 * UpdateLook, while a progress change refreshes only the label and the bar. Each SetLook override
 * lets the base class write the reward first, then sets the colours and fits the reward row to its
 * plate.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>A daily or ongoing quest: its picture, how far the player has come, and its reward.</summary>
public sealed class QuestItemView : QuestItemBaseView
{
    public const float Height = 203;

    private const float EndWidth = 230;
    private const float RewardWidth = 250;
    private const float RewardIconSide = 72;

    private QuestIconView _questIcon = null!;
    private VorrText _progressLabel = null!;
    private SceneObject _extraXpBadge = null!;
    private VorrText _extraXPText = null!;
    private SceneObject _progressBar = null!;
    private Image _progressBarFill = null!;
    private SceneObject _collectedCheckmark = null!;
    private SurfaceImage _backgroundImage = null!;
    private SurfaceImage _rewardBackgroundImage = null!;
    private RectTransform _rewardRow = null!;
    /// <summary>
    /// The same text that Bind gives the base class, which writes the amount; kept here so that
    /// FitReward can measure it.
    /// </summary>
    private VorrText _rewardAmount = null!;

    public override Widget Build()
    {
        var description = Label().Align(TextAnchor.MiddleLeft).Height(70).Fill().Ref(out VorrText descriptionText);
        var tweener = new Tweener(new TransformScaleTweenerTrack(descriptionText.Transform, Vector3.One, new Vector3(1.12f, 1.12f, 1))
        {
            Duration = 0.6f,
            Curve = Curve.Pulse,
        });
        description.With(tweener);
        var bar = Stack(
                Bar(Tone.Green, 56, out _progressBarFill, out _).Stretch(),
                Outlined(size: FontSize.Size36, tone: Tone.Green).Stretch(new Padding(Space.Small, 0)).Ref(out _progressLabel))
            .Named("Progress").Height(56).Fill().Ref(out _progressBar);
        var text = Column(description, bar).Gap(Space.Tiny).Align(TextAnchor.MiddleLeft).Fill();

        var badge = Chip(Tone.Purple, Outlined().Ref(out _extraXPText)).Named("ExtraXp").On(TextAnchor.UpperRight, Space.Small, Space.Small)
            .Ref(out _extraXpBadge);
        var reward = Stack(
                Row(Icon(RewardIconSide).Ref(out Image rewardIcon), Outlined(size: FontSize.Size44, tone: Tone.Orange).Ref(out VorrText rewardText))
                    .Gap(Space.Tiny).Ref(out _rewardRow),
                badge)
            .Named("Reward").Size(RewardWidth, 110).Skin(Skin.Rounded).Ref(out _rewardBackgroundImage)
            .With(new CurrencyAnimationSource()).Ref(out CurrencyAnimationSource source);

        // The button keeps to its slot at the row's end, where a long word is set smaller instead of running over the reward
        // and the row's edge.
        var collect = SmallButton("collect", OnClaimRewardClicked, ButtonStyleType.Small_Rectangle_Green).Named("Collect")
            .Width(EndWidth).Ref(out VorrButton collectButton);
        var check = Glyph(Skin.Check, 84).Tint(Tone.Green.Line()).Named("Collected").Ref(out _collectedCheckmark);
        // The whole slot serves as the source of the collect animation, not the button, because
        // UpdateLook hides the button once the quest is completed.
        var end = Stack(collect, check).Size(EndWidth, 120).Ref(out Transform collectSource);

        var icon = Stack(Embed(_questIcon = new QuestIconView(large: false))).Size(150).Skin(Skin.Inset);
        _rewardAmount = rewardText;
        Bind(descriptionText, rewardIcon, collectButton, rewardText, source, tweener, collectSource);
        return Row(icon, text, reward, end).Named(nameof(QuestItemView)).Gap(Space.Medium).Pad(Space.Medium, Space.Small).Height(Height)
            .Skin(Skin.Paper).Ref(out _backgroundImage);
    }

    public void Initialize(Quest quest, PopupManager popupManager, EventQuerier eventQuerier)
    {
        _questIcon.Initialize(quest.Properties);
        base.Initialize(quest, popupManager);
        // Subscribing must follow base.Initialize, which calls Deinitialize. Done earlier, binding
        // the same quest again would have its new handlers removed at once.
        quest.StateChangedEvent += OnStateChanged;
        quest.ProgressChangedEvent += OnProgressChanged;
        var multiplier = eventQuerier.GetXPMultiplier();
        // The badge needs both a multiplier above 1 and a reward in XP; a quest without a reward
        // compares as false and hides it. The multiplier is read only here, so a later change
        // shows when the entry is initialized again.
        var showBadge = multiplier > 1 && quest.Reward?.Currency.IsMatchingName(CurrencyType.XP) == true;
        _extraXpBadge.SetActive(showBadge);
        if (showBadge)
        {
            _extraXPText.LocalizedString = EventUtils.GetMultiplierText(multiplier, 1);
        }
    }

    public override void Deinitialize()
    {
        // Has to come before the base call, which sets Quest to null and would leave the handlers
        // on the old quest.
        if (Quest is { } quest)
        {
            quest.StateChangedEvent -= OnStateChanged;
            quest.ProgressChangedEvent -= OnProgressChanged;
        }

        base.Deinitialize();
    }

    public override void UpdateLook()
    {
        base.UpdateLook();
        // Repeats the base method's check, since its early return does not end this override.
        // During the collect animation the button thus stays until the routine calls UpdateLook
        // again.
        if (Quest is not { } quest || IsCollecting)
        {
            return;
        }

        DescriptionText.LocalizedString = quest.Description;
        // The three states exclude one another, so just one of bar, button and check is shown, and
        // the button and check can share a slot.
        _progressBar.SetActive(quest.State == QuestState.InProgress);
        CollectButton.Owner.SetActive(quest.State == QuestState.Achieved);
        _collectedCheckmark.SetActive(quest.State == QuestState.Completed);
    }

    protected override void UpdateProgress()
    {
        if (Quest is not { } quest)
        {
            return;
        }

        // The label is capped at the target: a progress of 12 towards 10 reads "10 / 10". The bar
        // takes its fill from ProgressPercent.
        _progressLabel.LocalizedString = Localization.Format(
            "{0} / {1}", Localization.Integer(Math.Min(quest.Progress, quest.TargetAmount)), Localization.Integer(quest.TargetAmount));
        _progressBarFill.FillAmount = quest.ProgressPercent;
    }

    protected override void SetLookInProgress()
    {
        // The base call writes the reward amount and must come first, because SetBackgrounds ends
        // by measuring that text. The same order holds in the other two overrides.
        base.SetLookInProgress();
        SetBackgrounds(Palette.Paper, Tone.Paper.Bottom());
    }

    protected override void SetLookAchieved()
    {
        base.SetLookAchieved();
        SetBackgrounds(Color.Lerp(Palette.Paper, Tone.Green.Top(), 0.35f), Palette.Sunlight);
    }

    protected override void SetLookCompleted()
    {
        base.SetLookCompleted();
        SetBackgrounds(Color.Lerp(Palette.Paper, Tone.Grey.Top(), 0.45f), Tone.Grey.Top());
    }

    /// <summary>
    /// Particles start from the XP badge when it is shown and from the reward icon otherwise.
    /// </summary>
    protected override Transform GetParticlesRootTransform() => _extraXpBadge.ActiveSelf ? _extraXpBadge.Transform : RewardIcon.Transform;

    private void SetBackgrounds(Color background, Color reward)
    {
        _backgroundImage.Color = background;
        _rewardBackgroundImage.Color = reward;
        FitReward();
    }

    // The largest rewards run to seven figures, wider than their plate: the picture and the amount are set smaller together.
    private void FitReward()
    {
        // Width of the row at full size: icon, gap and amount. The preferred width is that of the
        // text itself, whatever room the layout gives it.
        var needed = RewardIconSide + Space.Tiny + _rewardAmount.PreferredWidth;
        // The room is the plate's width less a small margin on each side. A row twice as wide as
        // that gets a scale of 0.5, and one that fits stays at 1 and is never enlarged.
        var scale = Math.Min(1, (RewardWidth - (2 * Space.Small)) / needed);
        _rewardRow.LocalScale = new Vector3(scale, scale, 1);
    }

    private void OnStateChanged(QuestState previousState, QuestState state) => UpdateLook();

    /// <summary>
    /// Passes over UpdateLook, so progress alone does not touch the colours, the reward or the
    /// button; those wait for a state change.
    /// </summary>
    private void OnProgressChanged(long oldProgress, long newProgress) => UpdateProgress();
}
