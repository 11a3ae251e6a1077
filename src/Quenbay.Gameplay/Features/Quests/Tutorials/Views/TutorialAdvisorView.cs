using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>The advisor on one side of the screen, with the speech balloon beside her.</summary>
public sealed partial class TutorialAdvisorView : Component
{
    private AdvisorPositionType _positionType;
    private RectTransform _advisor = null!;
    private Image _advisorImage = null!;
    private Tweener _advisorTweener = null!;
    private VorrText _dialogBodyText = null!;
    private Tweener _dialogTweener = null!;
    private SceneObject _continueButton = null!;
    private VorrText _continueButtonText = null!;
    private SceneObject _quitButton = null!;
    private LayoutGroup _dialogLayoutGroup = null!;
    private CurrencyAnimationSource _currencyAnimationSource = null!;
    private RectTransform? _speechBalloonRT;
    private int _dialogYOffset;
    private RectTransform _picture = null!;
    private bool _compactOnNarrowScreen;
    private bool _isCompact;

    public AdvisorPositionType PositionType => _positionType;

    public RectTransform Advisor => _advisor;

    public Image AdvisorImage => _advisorImage;

    public Tweener AdvisorTweener => _advisorTweener;

    public VorrText DialogBodyText => _dialogBodyText;

    public Tweener DialogTweener => _dialogTweener;

    public SceneObject ContinueButton => _continueButton;

    public VorrText ContinueButtonText => _continueButtonText;

    public SceneObject QuitButton => _quitButton;

    public CurrencyAnimationSource CurrencyAnimationSource => _currencyAnimationSource;

    /// <summary>The pointing hand, which the balloon keeps clear of: a step's target can lie where the balloon usually stands.</summary>
    public TutorialPointer? Pointer { get; set; }

    public void Initialize() => Hide();

    public void Hide()
    {
        _advisorTweener.StopAndReset();
        _dialogTweener.StopAndReset();
    }

    public void Show()
    {
        _advisorTweener.StopAndReset(resetToEnd: true);
        _dialogTweener.StopAndReset(resetToEnd: true);
    }

    /// <summary>Raises the balloon above its usual place, to keep it clear of what a step shows.</summary>
    public void SetDialogYOffset(int offset)
    {
        _dialogYOffset = offset;
        PlaceBalloon();
    }

    /// <summary>On a narrow screen she stands small in the corner, clear of what fills its middle.</summary>
    public void SetCompactOnNarrowScreen(bool compact)
    {
        _compactOnNarrowScreen = compact;
        PlaceFigure();
    }

    /// <summary>The balloon's height follows its text, so it is kept below the top edge once the layout has sized it.</summary>
    protected override void OnLateUpdate()
    {
        PlaceBalloon();
        PlaceFigure();
    }

    private void PlaceFigure()
    {
        var compact = _compactOnNarrowScreen && Transform is RectTransform { Rect: { Height: > 0 } screen }
            && screen.Width / screen.Height < NarrowAspect;
        if (compact == _isCompact)
        {
            return;
        }

        _isCompact = compact;
        var scale = compact ? CompactScale : 1;
        var outwards = _positionType == AdvisorPositionType.Left ? -1 : 1;
        _picture.LocalScale = new Vector3(-outwards * scale, scale, 1);
        // The picture shrinks towards its foot; it moves to the outer edge and down into the corner.
        var besideIslandName = _positionType == AdvisorPositionType.Right ? IslandNameRoom : 0;
        _picture.AnchoredPosition = compact
            ? new Vector2((outwards * FigureSize * (1 - scale) * 0.5f) - besideIslandName, Space.Small - FigureBottom)
            : Vector2.Zero;
    }

    private void PlaceBalloon()
    {
        _speechBalloonRT ??= (RectTransform)_dialogLayoutGroup.Transform;
        var y = _dialogYOffset + FigureBottom + BalloonRestY;
        if (Transform is RectTransform screen && screen.Rect.Height > 0)
        {
            // Its quit button stands out above its top.
            var highest = screen.Rect.Height - _speechBalloonRT.Rect.Height - QuitOverhang - Space.Small;
            y = MathF.Max(MathF.Min(y, highest), 0);
        }

        y = ClearOfPointer(y);
        if (_speechBalloonRT.AnchoredPosition.Y != y)
        {
            _speechBalloonRT.AnchoredPosition = new Vector2(_speechBalloonRT.AnchoredPosition.X, y);
        }
    }

    /// <summary>
    /// Where the balloon stands so that the hand, when it shows, lies outside it: raised above the hand if it fits under the top
    /// edge, otherwise lowered below the hand and its target, otherwise left where it was. It is worked out from the balloon's
    /// resting place, not from where it stands now, so it does not move back and forth.
    /// </summary>
    private float ClearOfPointer(float y)
    {
        if (Pointer is not { IsShown: true } pointer || Transform is not RectTransform { Rect.Height: > 0 } screen)
        {
            return y;
        }

        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var size = _speechBalloonRT!.Rect.Size * pixels;
        var edge = _speechBalloonRT.AnchoredPosition.X * pixels;
        var left = _positionType == AdvisorPositionType.Left ? area.X + edge : area.XMax + edge - size.X;
        var balloon = new Rect(left, area.Y + (y * pixels), size.X, size.Y + (QuitOverhang * pixels));
        var hand = pointer.HandScreenRect;
        if (!balloon.Overlaps(hand))
        {
            return y;
        }

        var gap = Space.Small * pixels;
        var raised = y + ((hand.YMax + gap - balloon.Y) / pixels);
        if (raised + (balloon.Height / pixels) + Space.Small <= screen.Rect.Height)
        {
            return raised;
        }

        var lowered = y - ((balloon.YMax - (MathF.Min(hand.Y, pointer.TargetScreenRect.Y) - gap)) / pixels);
        return lowered >= 0 ? lowered : y;
    }
}
