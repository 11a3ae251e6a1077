/*
 * Shows an experience event's multiplier as a text on its button. Decorate builds the label and
 * stores it in a field, and Init fills it from the organizer's specs. Without suitable specs the
 * button stays usable and its label is empty.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The button of a multiplied-experience event, which says the multiplier.</summary>
public sealed class MultiplierEventButtonView() : EventButtonBaseView("xp")
{
    private VorrText _multiplierText = null!;

    public override void Init(IEventOrganizer organizer)
    {
        base.Init(organizer);
        // Both the organizer and its specs must be of the expected types. Any other pairing is
        // logged as an error and does not throw.
        if (organizer is MultipliedXPEventOrganizer { EventSpecs: MultiplierEventSpecs specs })
        {
            _multiplierText.LocalizedString = Localization.Format(Localization.Key("amount"), Localization.Float(specs.Multiplier, 1));
        }
        else
        {
            Log.Error(
                $"The given eventOrganizer with EventType '{organizer.EventType}' doesn't have a {nameof(MultiplierEventSpecs)}. -> showing empty multiplier label.");
            _multiplierText.LocalizedString = Localization.EmptyLocalizedString;
        }
    }

    /// <summary>
    /// Ref stores the new label in the field that Init writes to, so this has to have run by the
    /// time base.Init returns.
    /// </summary>
    protected override void Decorate(Widget button) =>
        button.Add(Outlined(tone: Tone.Purple).Points(56).Size(Buttons.HudButtons.Size, 70).On(TextAnchor.MiddleCenter, 0, 10).Ref(out _multiplierText));
}
