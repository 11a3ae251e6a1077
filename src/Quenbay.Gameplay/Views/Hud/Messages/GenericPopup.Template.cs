/*
 * Lays out the message popup, with a picture beside the texts and the buttons and spinner beneath,
 * and fills the fields that Initialize and Open work on.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

public sealed partial class GenericPopup
{
    private const float DefaultWidth = 1280;

    protected override Widget Build()
    {
        var content = Column(
            Row(
                Embed(out _genericPopupImage),
                Column(Heading().Wrap().Ref(out _subtitleLabel), Paragraph().Ref(out _bodyLabel)).Gap(Space.Small).Fill())
                .Gap(Space.Large).Pad(Space.Small).MinHeight(180).Fill(),
            Row(RedButton.Build(OnRedButtonClicked).Named("Red"), GreenButton.Build(OnGreenButtonClicked).Named("Green"))
                .Gap(Space.Large).Align(TextAnchor.LowerCenter).Ref(out _buttonsRoot),
            Spinner(120).Tint(Tone.Blue.Bottom()).Ref(out _waitingSpinner));
        var dialog = Dialog(title: null, content, DefaultWidth).Ref(out _titleLabel);
        // The window's layout element sits on the parent of the content, which exists only after
        // Dialog has wrapped it. Open sets the width through it.
        _windowLayoutElement = content.Rect.Parent!.Owner.Get<LayoutElement>()!;
        return dialog;
    }
}
