/*
 * Shows one reward of the daily track by turning its state into colours, visible parts and a bar
 * movement. SetState is the entry: it picks a style for the card, fills in the currency through
 * ShowReward unless the reward is collected, and passes the progress to the embedded milestone
 * bar, animated through AnimateProgress or set directly. It ends by switching the parts that
 * depend on the state. Build binds the widgets, so it has to come before SetState.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Returning;

/// <summary>One day's card on the daily track: its day, its reward, and the bar that leads to it.</summary>
public sealed class DailyProgressPopupRewardItem : Component, ITemplated
{
    private SurfaceImage _headerImage = null!;
    private VorrText _headerText = null!;
    private FrameGradientWithRays _rewardBackground = null!;
    private Image _rewardIcon = null!;
    private VorrText _rewardText = null!;
    private SceneObject _collectedContent = null!;
    private SceneObject _flare = null!;
    private SceneObject _goldParticles = null!;
    private DailyProgressPopupMilestoneBar _milestoneBar = null!;

    public Widget Build() => Column(
            Chip(Tone.Blue, Outlined().Ref(out _headerText)).Ref(out _headerImage),
            Portrait(
                    FrameGradientType.Blue,
                    Glow(Tone.Orange.Top(), 300).Ref(out _flare),
                    Icon(170).On(TextAnchor.MiddleCenter, 0, Space.Medium).Ref(out _rewardIcon),
                    Sparkles().Ref(out _goldParticles),
                    Outlined().Points(60).At(TextAnchor.LowerCenter, 0, Space.Small).Ref(out _rewardText),
                    Glyph(Skin.Check, 150).On(TextAnchor.MiddleCenter).Ref(out _collectedContent))
                .Size(250, 270).Ref(out _rewardBackground),
            Embed(out _milestoneBar),

            // Room for today's label under the bar, so that the buttons below the strip never cover it.
            Gap(DailyProgressPopupMilestoneBar.DayLabelDrop - Space.Small))
        .Gap(Space.Small).Named(nameof(DailyProgressPopupRewardItem));

    /// <summary>
    /// Can be called again with another reward or state: the header, the style, the bar and the
    /// visible parts are set anew on each call.
    /// </summary>
    public void SetState(DailyProgressReward reward, DailyProgressManager track)
    {
        _headerText.LocalizedString = Localization.Format(Localization.Key("day_x"), Localization.Integer(reward.Target));

        // Today is marked on the way to the next reward; once that reward is due, its glowing card says so instead.
        _milestoneBar.ShowDayLabel(reward.Target == track.NextUpcomingTarget && reward.State != DailyRewardState.Pending);
        switch (reward.State)
        {
            case DailyRewardState.Pending:
                ApplyStyle(RewardStyleType.Pending);
                ShowReward(reward);
                AnimateProgress(reward, track.CurrentDay);
                break;
            case DailyRewardState.Collected:
                ApplyStyle(RewardStyleType.Collected);
                // A collected reward gets a full bar with no animation. Its icon and amount are
                // not filled in, since both are hidden below.
                _milestoneBar.SetState(DailyRewardState.Collected, 1);
                break;
            case DailyRewardState.Upcoming:
                ApplyStyle(RewardStyleType.Locked);
                ShowReward(reward);
                AnimateProgress(reward, track.CurrentDay);
                break;
            // Any other state looks locked like an upcoming one, but its bar stands empty and
            // still.
            default:
                ApplyStyle(RewardStyleType.Locked);
                ShowReward(reward);
                _milestoneBar.SetState(reward.State, 0);
                break;
        }

        // The check mark takes the place of the icon and the amount, so exactly one of the two
        // groups is active.
        var collected = reward.State == DailyRewardState.Collected;
        _rewardIcon.Owner.SetActive(!collected);
        _rewardText.Owner.SetActive(!collected);
        _collectedContent.SetActive(collected);
        _flare.SetActive(reward.State == DailyRewardState.Pending);
    }

    private void ShowReward(DailyProgressReward reward)
    {
        var currency = reward.Reward.Currency;
        _rewardText.LocalizedString = Localization.Integer(currency.Value);
        _rewardIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency, CurrencySpriteSize.Special);
        // The particles need both conditions: a gold reward that is not yet due shows none, nor
        // does a due reward in another currency.
        _goldParticles.SetActive(reward.State == DailyRewardState.Pending && currency.ToCurrencyType() == CurrencyType.Gold);
    }

    /// <summary>
    /// Works out the share of the way from Start to Target that was covered yesterday and is
    /// covered today, so the bar grows by one day's step.
    /// </summary>
    private void AnimateProgress(DailyProgressReward reward, int currentDay)
    {
        var (start, target) = (reward.Start, reward.Target);
        // With Start 3, Target 7 and day 5, the bar runs from (5 - 1 - 3) / 4 = 0.25 to (5 - 3) /
        // 4 = 0.5. The cast to float keeps the fraction that integer division would drop. On day 3
        // the first value is -0.25 and is clamped to 0; past the target both become 1. An equal
        // start and target would divide by zero, so that case gives an empty bar.
        var (from, to) = start == target
            ? (0f, 0f)
            : (Math.Clamp((currentDay - 1 - start) / (float)(target - start), 0, 1), Math.Clamp((currentDay - start) / (float)(target - start), 0, 1));
        _milestoneBar.SetState(reward.State, from, to, currentDay);
    }

    /// <summary>
    /// Keeps the header's sprite, its text style and the frame's gradient in one tone; the rays go
    /// with the pending style alone.
    /// </summary>
    private void ApplyStyle(RewardStyleType type)
    {
        var (tone, gradient) = type switch
        {
            RewardStyleType.Pending => (Tone.Orange, FrameGradientType.Yellow),
            RewardStyleType.Collected => (Tone.Green, FrameGradientType.Green),
            _ => (Tone.Blue, FrameGradientType.Blue),
        };
        _headerImage.Sprite = Skin.Chip(tone);
        _headerText.ApplyStyle(tone.TextStyle());
        _rewardBackground.ApplyGradient(FrameGradientAssetCollection.GetAsset(gradient), showRays: type == RewardStyleType.Pending);
    }
}
