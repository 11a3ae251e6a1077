/*
 * Lays out the level-up dialog and collects the animations that AnimationRoutine later plays in
 * order. The badge pop goes into _openTweeners and the two text waves into _textWaveAnimations, so
 * an animation added to the layout plays with them only if it is also listed there. The Continue
 * button leads to OnContinueClicked, as the dialog is built as not closable.
 */
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

public sealed partial class LevelUpPopup
{
    protected override Widget Build()
    {
        var wave = new TextWaveAnimation { CharacterYOffset = 24, DelayBetweenCharacters = 0.06f, AnimationDuration = 0.6f };
        var badge = Stack(
                Sunburst(Color.Hex(0xFFE27A, 0.9f), 460).Spin(24),
                Glyph(Skin.Rosette, 300).Tint(Tone.Orange.Bottom()),
                Title().Points(150).Ref(out _levelText).With(new TextWaveAnimation { CharacterYOffset = 18, LoopDelay = 2 }).Size(240, 200))
            .Size(320, 300);
        var badgePop = Motion.Pop(badge);
        var chapter = Row(Icon(120).Ref(out _chapterUnlockedIcon), Heading("new_chapter_unlocked").Style(TextStyleType.PurpleStSh))
            .Gap(Space.Small).Ref(out _chapterUnlockedHeaderRoot);
        // The scroll rect is assigned to its field within this call, and the overlay below is then
        // attached to it.
        var strip = Scroller(_levelUpPopupScrollRect = new LevelUpPopupScrollRect { StartDelay = 0.2f }, Row().Gap(0).Pad(0).With(new ContentSizeFitter { FitsWidth = true }), vertical: false)
            .Height(400).Width(LevelUpPopupScrollRect.MaxWidth);
        _levelUpPopupScrollRect.WithAnimationOverlay(strip);
        var dialog = Dialog(
            "level_up_title",
            Column(
                badge,
                Heading("level_up_subtitle").With(wave),
                chapter,
                strip,
                Row(GreenButton("continue", OnContinueClicked), NativeSharingButton.Create(NativeSharingButtonType.Levelup)).Gap(Space.Small)),
            width: LevelUpPopupScrollRect.MaxWidth + 200,
            ribbon: Tone.Orange,
            closable: false);
        _openTweeners = [badgePop];
        // The level number's wave was created inline, so it is fetched back from the label's owner
        // to be played and stopped with the subtitle's.
        _textWaveAnimations = [wave, _levelText.Owner.Get<TextWaveAnimation>()!];
        return dialog;
    }
}
