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
    private RectTransform? _subject;
    private bool _besideSubject;
    private Func<IEnumerable<Rect>>? _keptInView;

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

    /// <summary>What the step speaks of, which the balloon must leave in view; none when it may stand over anything.</summary>
    public void SetSubject(RectTransform? subject)
    {
        _subject = subject;
        PlaceBalloon();
        PlaceFigure();
    }

    /// <summary>
    /// What she must not stand over when she makes way for the hand, in pixels, such as the levels on the world map; none when
    /// anything but the hand and what it points at may lie behind her.
    /// </summary>
    public void SetKeptInView(Func<IEnumerable<Rect>>? kept)
    {
        _keptInView = kept;
        PlaceFigure();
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
        if (Transform is not RectTransform { Rect.Height: > 0 } screen)
        {
            return;
        }

        var clearOfSubject = _besideSubject || StandsOverSubject(screen);
        var outwards = _positionType == AdvisorPositionType.Left ? -1 : 1;

        // The picture shrinks towards its foot; it moves to the outer edge and down into the corner, beside the island's name, or
        // up onto what a step points at below her.
        var toEdge = outwards * FigureSize * (1 - CompactScale) * 0.5f;
        // Kept clear of a subject she stands in the very corner: such steps stand over popups, which hide the island's name.
        var besideIslandName = _positionType == AdvisorPositionType.Right && !clearOfSubject ? IslandNameRoom : 0;
        var corner = new Vector2(toEdge - besideIslandName, Space.Small - FigureBottom);
        var raised = RaisedClearOfPointer(screen) is { } foot ? new Vector2(toEdge, foot) : (Vector2?)null;
        if (raised is { } up && HidesWhatIsKept(screen, up))
        {
            // Raised, she would stand over what must stay in view: she makes way for the hand beside it instead, if she can.
            raised = AsideOfPointer(screen, corner) ?? up;
        }

        var compact = raised is not null || clearOfSubject || (_compactOnNarrowScreen && screen.Rect.Width / screen.Rect.Height < NarrowAspect);
        var scale = compact ? CompactScale : 1;
        var place = raised ?? (compact ? corner : Vector2.Zero);
        if (compact == _isCompact && place == _picture.AnchoredPosition)
        {
            return;
        }

        _isCompact = compact;
        _picture.LocalScale = new Vector3(-outwards * scale, scale, 1);
        _picture.AnchoredPosition = place;
    }

    /// <summary>
    /// Where her foot goes, from her usual place, when she would stand over what the hand points at: small, just above it and the
    /// hand. None when she stands clear of it, or when there is no room above it.
    /// </summary>
    private float? RaisedClearOfPointer(RectTransform screen)
    {
        if (Pointer is not { IsShown: true } pointer)
        {
            return null;
        }

        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var body = FullFigureScreenRect(screen);
        var kept = pointer.TargetScreenRect.Union(pointer.HandScreenRect);
        if (!body.Overlaps(kept))
        {
            return null;
        }

        var foot = ((kept.YMax - area.Y) / pixels) + Space.Small;
        return foot + (FigureSize * CompactScale) <= screen.Rect.Height ? foot - FigureBottom : null;
    }

    /// <summary>Her full-size figure on the screen: the middle of its square picture, at her usual place.</summary>
    private Rect FullFigureScreenRect(RectTransform screen) => FigureScreenRect(screen, 1, Vector2.Zero);

    /// <summary>Her figure on the screen, the middle of its square picture, at a scale and moved from her usual place.</summary>
    private Rect FigureScreenRect(RectTransform screen, float scale, Vector2 place)
    {
        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var full = FigureSize * pixels;
        var outer = _positionType == AdvisorPositionType.Left ? area.X + (FigureEdgeX * pixels) : area.XMax - (FigureEdgeX * pixels);
        var middle = (_positionType == AdvisorPositionType.Left ? outer + (full / 2) : outer - (full / 2)) + (place.X * pixels);
        var size = full * scale;
        return new Rect(middle - (size * 0.3f), area.Y + ((FigureBottom + place.Y) * pixels), size * 0.6f, size * 0.9f);
    }

    /// <summary>Whether, small and moved by the given place, she would stand over something that must stay in view.</summary>
    private bool HidesWhatIsKept(RectTransform screen, Vector2 place) => Hides(FigureScreenRect(screen, CompactScale, place));

    /// <summary>Whether something drawn there, in pixels, would stand over something that must stay in view.</summary>
    private bool Hides(Rect drawn) => _keptInView?.Invoke() is { } kept && kept.Any(area => area.Overlaps(drawn));

    /// <summary>
    /// Where she goes, small in her corner's row, to stand beside what the hand points at, on the side towards the middle of the
    /// screen; none where that leaves the screen, or would hide something else that must stay in view.
    /// </summary>
    private Vector2? AsideOfPointer(RectTransform screen, Vector2 corner)
    {
        if (Pointer is not { IsShown: true } pointer)
        {
            return null;
        }

        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var kept = pointer.TargetScreenRect.Union(pointer.HandScreenRect);
        var body = FigureScreenRect(screen, CompactScale, corner);
        var margin = Space.Small * pixels;
        var shift = _positionType == AdvisorPositionType.Left
            ? MathF.Max(0, kept.XMax + margin - body.X)
            : MathF.Min(0, kept.X - margin - body.XMax);
        var place = corner with { X = corner.X + (shift / pixels) };
        var moved = FigureScreenRect(screen, CompactScale, place);
        return moved.X >= area.X && moved.XMax <= area.XMax && !moved.Overlaps(kept) && !HidesWhatIsKept(screen, place) ? place : null;
    }

    /// <summary>Whether she would stand, full size, over what the step speaks of.</summary>
    private bool StandsOverSubject(RectTransform screen) =>
        _subject is { Owner.ActiveInHierarchy: true, Rect.Height: > 0 } subject && FullFigureScreenRect(screen).Overlaps(subject.ScreenRect);

    private void PlaceBalloon()
    {
        _speechBalloonRT ??= (RectTransform)_dialogLayoutGroup.Transform;
        var y = _dialogYOffset + FigureBottom + BalloonRestY;
        var x = RestX;
        if (Transform is RectTransform screen && screen.Rect.Height > 0)
        {
            // Its quit button stands out above its top.
            var highest = screen.Rect.Height - _speechBalloonRT.Rect.Height - QuitOverhang - Space.Small;
            y = MathF.Max(MathF.Min(y, highest), 0);
            (x, y) = ClearOfSubject(screen, x, y);
        }

        _besideSubject = x != RestX;
        y = ClearOfPointer(x, y);
        if (_speechBalloonRT.AnchoredPosition != new Vector2(x, y))
        {
            _speechBalloonRT.AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>Where the balloon rests across the screen: beside her, towards the middle.</summary>
    private float RestX => _positionType == AdvisorPositionType.Left ? BalloonEdgeX : -BalloonEdgeX;

    /// <summary>The balloon on the screen, quit button included, at a place it might take.</summary>
    private Rect BalloonScreenRect(RectTransform screen, float x, float y)
    {
        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var size = _speechBalloonRT!.Rect.Size * pixels;
        var left = _positionType == AdvisorPositionType.Left ? area.X + (x * pixels) : area.XMax + (x * pixels) - size.X;
        return new Rect(left, area.Y + (y * pixels), size.X, size.Y + (QuitOverhang * pixels));
    }

    /// <summary>
    /// Where the balloon stands so that it leaves what the step speaks of in view: lowered below it, else raised above it, else
    /// moved out beside it towards her own edge. Where none of these fits it stays where it rests.
    /// </summary>
    private (float X, float Y) ClearOfSubject(RectTransform screen, float x, float y)
    {
        if (_subject is not { Owner.ActiveInHierarchy: true, Rect.Height: > 0 } subject)
        {
            return (x, y);
        }

        // It keeps clear of the bright rim that a mask draws round the subject, and inside the window's edges.
        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var rim = new Vector2(Space.Large * pixels);
        var shown = Rect.FromMinMax(subject.ScreenRect.Min - rim, subject.ScreenRect.Max + rim);
        var margin = Space.Small * pixels;
        var balloon = BalloonScreenRect(screen, x, y);
        if (!balloon.Overlaps(shown))
        {
            return (x, y);
        }

        var lowered = y - ((balloon.YMax - shown.Y) / pixels);
        if (lowered >= 0)
        {
            return (x, lowered);
        }

        var raised = y + ((shown.YMax - balloon.Y) / pixels);
        if (raised + (balloon.Height / pixels) + Space.Small <= screen.Rect.Height)
        {
            return (x, raised);
        }

        var isLeft = _positionType == AdvisorPositionType.Left;
        var room = isLeft ? shown.X - (area.X + margin) : area.XMax - margin - shown.XMax;
        if (room < balloon.Width)
        {
            return (x, y);
        }

        // Its outer edge goes as far out as it must, its inner edge just short of what it leaves in view.
        var width = _speechBalloonRT!.Rect.Width;
        var across = isLeft ? ((shown.X - area.X) / pixels) - width : ((shown.XMax - area.XMax) / pixels) + width;
        return (isLeft ? MathF.Min(x, across) : MathF.Max(x, across), y);
    }

    /// <summary>
    /// Where the balloon stands so that the hand, when it shows, lies outside it: raised above the hand if it fits under the top
    /// edge, otherwise lowered below the hand and its target, otherwise left where it was. It is worked out from the balloon's
    /// resting place, not from where it stands now, so it does not move back and forth.
    /// </summary>
    private float ClearOfPointer(float x, float y)
    {
        if (Pointer is not { IsShown: true } pointer || Transform is not RectTransform { Rect.Height: > 0 } screen)
        {
            return y;
        }

        var pixels = screen.ScreenRect.Height / screen.Rect.Height;
        var balloon = BalloonScreenRect(screen, x, y);
        var hand = pointer.HandScreenRect;
        if (!balloon.Overlaps(hand))
        {
            return y;
        }

        var gap = Space.Small * pixels;
        var raised = y + ((hand.YMax + gap - balloon.Y) / pixels);
        var lowered = y - ((balloon.YMax - (MathF.Min(hand.Y, pointer.TargetScreenRect.Y) - gap)) / pixels);
        if (raised + (balloon.Height / pixels) + Space.Small <= screen.Rect.Height)
        {
            // Above the hand it might stand over something that must stay in view, with room for it below.
            return Hides(BalloonScreenRect(screen, x, raised)) && lowered >= 0 && !Hides(BalloonScreenRect(screen, x, lowered)) ? lowered : raised;
        }

        return lowered >= 0 ? lowered : y;
    }
}
