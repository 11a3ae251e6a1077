/*
 * Draws a single check-mark that is either full size or scaled to nothing. Initialize sets the
 * state at once, while UpdateLook animates a change to filled, with particles and sound. Build
 * creates the tweener that both of them use.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>One of the three marks of the bonus quest, which fills when a daily quest is collected.</summary>
public sealed class QuestItemCheckmark : Component, ITemplated
{
    private Tweener _tweener = null!;
    private bool _filled;

    public bool Filled => _filled;

    public Widget Build()
    {
        var check = Glyph(Skin.Check, 76).Tint(Tone.Green.Line()).Ref(out Transform mark);
        _tweener = new Tweener(
            new TransformScaleTweenerTrack(mark, new Vector3(0, 0, 1), Vector3.One) { Duration = 0.35f, Curve = Curve.Overshoot });
        return Stack(check).Named(nameof(QuestItemCheckmark)).Size(96).Skin(Skin.Round(Tone.Paper)).With(_tweener);
    }

    public void Initialize(bool filled)
    {
        _filled = filled;
        // Goes straight to the end of the scale track for a filled mark and to its start, scale 0,
        // for an empty one.
        _tweener.StopAndReset(resetToEnd: filled);
    }

    public void UpdateLook(bool fill)
    {
        // The bonus view updates its marks together, so this check keeps the effects to those that
        // change: going from 1 to 2 plays only the middle one.
        if (fill == _filled)
        {
            return;
        }

        _filled = fill;
        // Returns the mark to scale 0, which is also all that emptying it needs.
        _tweener.StopAndReset();
        if (fill)
        {
            _tweener.Play();
            ParticleType.ExtraXPStars.SpawnAt(Transform.Position, Transform).Play();
            AudioManager.PlayClip(Clip.CollectCoinsCash);
        }
    }
}
