/*
 * Builds the reward dialog and fills the fields that the popup's logic drives. The plain and the
 * multiplied captions are both created here, and UpdateLook switches between them. The collect
 * button leads to OnCollectClicked, while the video button gets its handler and text in Open.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

public sealed partial class CollectVideoMultipliedRewardPopup
{
    protected override Widget Build()
    {
        var amount = Title().Points(100).Ref(out _currencyAmount).At(TextAnchor.LowerCenter, 0, Space.Small);
        // The tweener needs the label, so this has to follow the line that assigns
        // _currencyAmount.
        amount.With(_rewardTextTweener = new TextNumberTweener(amount.Owner.Add<NumberTweener>(), _currencyAmount));
        var badge = Stack(Glyph(Skin.Rosette, 220), Title().Style(Tone.Orange.TextStyle()).Ref(out _doubledBadgeText))
            .Size(220).On(TextAnchor.UpperRight, 0, -Space.Huge).Rotate(-12);
        // The pop is only prepared here; DoubleRewardAnimationRoutine plays it once the amount has
        // finished counting up.
        _doubledBadgeTweener = Motion.Pop(badge);

        return Dialog("your_reward", ribbon: Tone.Orange, content: Column(
            Portrait(
                FrameGradientType.Purple,
                Icon(300).On(TextAnchor.MiddleCenter, 0, 56).Ref(out _currencyIcon),
                Sparkles().Ref(out _goldParticles),
                amount,
                badge).Size(620, 480),
            Label("reward_well_earned").Ref(out _defaultContent),
            Label("reward_multiplied").Ref(out _doubledContent),
            Row(
                Row(Embed(_watchVideoButton = new WatchVideoButton(textKey: null))).Ref(out _videoContainer),
                GreenButton("collect", OnCollectClicked)).Gap(Space.Large)));
    }
}
