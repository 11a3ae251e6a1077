using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

public abstract partial class BaseDailyDealFrameView
{
    /// <summary>
    /// A deal's card: title, picture with its check mark, a line of text and the buy button. A deal that has more to show carries
    /// an info button on its picture; one with nothing more to show carries none, rather than a button that does nothing.
    /// </summary>
    protected Widget DealFrame(Widget picture, Widget note, Widget buy, Button purchaseButton, bool hasInfo = true)
    {
        var title = Outlined().Font(FontSize.Size58).Size(440, 80).Ref(out VorrText titleLabel);
        var check = Glyph(Skin.Check, 150).On(TextAnchor.MiddleCenter).Ref(out SceneObject checkMark);
        Widget[] info = hasInfo
            ? [RoundButton(Skin.Info, OnInfoButtonClicked, Tone.Blue, 84).Named("Info").At(TextAnchor.UpperRight, -Space.Small, -Space.Small)]
            : [];
        BindFrame(titleLabel, checkMark, purchaseButton);
        var frame = Frame(FrameGradientType.Blue, [picture.Stretch(new Padding(Space.Small, Space.Small)), check, .. info]).Size(440, 380);
        return Card(Tone.Blue, title, frame, Column(note).Height(84).Width(440), buy).Gap(Space.Small).Named(GetType().Name);
    }
}
