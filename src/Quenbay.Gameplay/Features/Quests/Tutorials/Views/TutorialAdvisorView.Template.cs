using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

public sealed partial class TutorialAdvisorView
{
    private const float FigureSize = 640;
    private const float BalloonWidth = 760;
    // The balloon rests beside her face; a step raises it above a mask in the middle of the screen, or lowers it.
    private const float BalloonRestY = 390;

    // She stands above the HUD's bottom row of buttons, so that she never hides one that a step points at.
    private const float FigureBottom = 270;
    private const float FigureEdgeX = -30;
    private const float BalloonEdgeX = 470;
    private const float SlideDistance = 720;
    private const float QuitOverhang = 40;
    // Small, she stands in the corner below what a step shows in the middle of a narrow screen: 16:10 and narrower, not 16:9.
    private const float CompactScale = 0.6f;
    private const float NarrowAspect = 1.7f;
    // In the right-hand corner she stands beside the island's name, which the HUD shows there, rather than over it.
    private const float IslandNameRoom = 280;

    /// <summary>The advisor of one side, her balloon beside her towards the middle of the screen.</summary>
    public static Widget Create(AdvisorPositionType side, Action onContinue, Action onQuit)
    {
        var view = new TutorialAdvisorView { _positionType = side };
        var isLeft = side == AdvisorPositionType.Left;
        var corner = isLeft ? TextAnchor.LowerLeft : TextAnchor.LowerRight;
        var outwards = isLeft ? -1 : 1;

        var picture = Picture((Engine.Rendering.Sprite?)null, FigureSize, FigureSize).Named("Picture").Stretch().Ref(out view._advisorImage);
        view._advisorImage.HidesWithoutSprite = false;
        view._picture = picture.Rect;
        picture.Rect.Pivot = new Vector2(0.5f, 0);
        if (!isLeft)
        {
            // She turns to face the middle of the screen.
            picture.Rect.LocalScale = new Vector3(-1, 1, 1);
        }

        var figure = Stack(picture).Named("Advisor").Size(FigureSize).At(corner, -outwards * FigureEdgeX, FigureBottom).Ref(out view._advisor);

        var source = new Widget("CurrencySource").Size(10).On(TextAnchor.MiddleCenter, 0, 120)
            .With(new CurrencyAnimationSource()).Ref(out view._currencyAnimationSource);
        figure.Add(source);

        var quit = RoundButton(Skin.Cross, onQuit, Tone.Red, 96).Named("Quit").At(isLeft ? TextAnchor.UpperRight : TextAnchor.UpperLeft, outwards * -24, QuitOverhang)
            .Ref(out view._quitButton);
        var body = Paragraph().Named("Text").Width(BalloonWidth - 140).Ref(out view._dialogBodyText)
            .Set<VorrText>(text => (text.BestFit, text.Alignment) = (true, TextAnchor.MiddleCenter));
        var proceed = GreenButton(TutorialDialog.DefaultContinueKey, onContinue).Named("Continue").Ref(out view._continueButton)
            .Ref(out view._continueButtonText);
        var balloon = Column(body, proceed).Named("Balloon").Gap(Space.Medium).Pad(new Padding(70, 70, 56, 60))
            .Skin(Skin.Balloon).Width(BalloonWidth).MinHeight(300)
            .At(corner, -outwards * BalloonEdgeX, FigureBottom + BalloonRestY).Ref(out view._dialogLayoutGroup);
        balloon.Rect.Pivot = new Vector2(isLeft ? 0 : 1, 0);
        balloon.Add(quit);
        var advisorSlide = Motion.Slide(figure, new Vector2(outwards * SlideDistance, 0));
        var balloonPop = Motion.Pop(balloon);
        view._advisorTweener = advisorSlide;
        view._dialogTweener = balloonPop;
        // Where the balloon must stand over her corner to leave a step's subject in view, she stands in front of it rather than behind.
        return Stack(balloon, figure).Named($"{side}Advisor").Stretch().With(view);
    }
}
