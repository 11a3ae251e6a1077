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
    private Func<Rect?>? _subject;
    private IReadOnlyList<RectTransform> _alsoInView = [];
    private bool _nextToSubject;
    private bool _besideSubject;
    private Action<List<Rect>>? _keptInView;

    /// <summary>What must stay in view this frame, gathered afresh each time she is placed.</summary>
    private readonly List<Rect> _kept = [];

    // What placing the balloon works with, reused from frame to frame: she is placed every frame while a lesson shows.
    private readonly List<(Rect Rect, bool IsSubject, bool IsPointedAt)> _inView = [];
    private readonly List<Rect> _clearOf = [];
    private readonly List<float> _heights = [];
    private readonly List<float> _across = [];
    private readonly List<(float X, float Y)> _places = [];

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

    /// <summary>The mask, whose lit-up hole the balloon keeps clear of: it shows what the step asks the player to press or read.</summary>
    public TutorialMask? Mask { get; set; }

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

    /// <summary>
    /// What the step speaks of, which the balloon must leave in view; none when it may stand over anything. It also leaves
    /// <paramref name="alsoInView"/> in view where it can, and with <paramref name="nextToSubject"/> it stands just by the subject,
    /// as words about a small button do.
    /// </summary>
    public void SetSubject(RectTransform? subject, IReadOnlyList<RectTransform>? alsoInView = null, bool nextToSubject = false) =>
        SetSubject(subject is null ? null : () => OnScreen(subject), alsoInView, nextToSubject);

    /// <summary>As the other, for a subject that is no widget, as a building on the island: where it stands on the screen, if it shows.</summary>
    public void SetSubject(Func<Rect?>? subject, IReadOnlyList<RectTransform>? alsoInView = null, bool nextToSubject = false)
    {
        (_subject, _alsoInView, _nextToSubject) = (subject, alsoInView ?? [], nextToSubject);
        PlaceBalloon();
        PlaceFigure();
    }

    /// <summary>
    /// What she must not stand over when she makes way for the hand, added in pixels to the list it is given, such as the levels
    /// on the world map; none when anything but the hand and what it points at may lie behind her. It is asked every frame.
    /// </summary>
    public void SetKeptInView(Action<List<Rect>>? kept)
    {
        _keptInView = kept;
        PlaceFigure();
    }

    /// <summary>The island's name in the lower right corner, which she leaves readable when she stands small beside it.</summary>
    internal RectTransform? IslandName { get; set; }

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
        var besideIslandName = _positionType == AdvisorPositionType.Right && !clearOfSubject ? RoomBesideIslandName(screen) : 0;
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

    /// <summary>How far from the corner she stands so as to leave the island's name clear, however long it is in the player's language.</summary>
    private float RoomBesideIslandName(RectTransform screen)
    {
        if (IslandName is not { Owner.ActiveInHierarchy: true, Rect.Width: > 0 } name)
        {
            return IslandNameRoom;
        }

        var area = screen.ScreenRect;
        return MathF.Max(IslandNameRoom, (area.XMax - name.ScreenRect.X) * screen.Rect.Height / area.Height);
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
    private bool Hides(Rect drawn)
    {
        if (_keptInView is null)
        {
            return false;
        }

        _kept.Clear();
        _keptInView(_kept);
        foreach (var area in _kept)
        {
            if (area.Overlaps(drawn))
            {
                return true;
            }
        }

        return false;
    }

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

    /// <summary>Whether she would stand, full size, over what the step speaks of or what it leaves in view.</summary>
    private bool StandsOverSubject(RectTransform screen)
    {
        var figure = FullFigureScreenRect(screen);
        foreach (var shown in Shown(withTarget: false))
        {
            if (figure.Overlaps(shown.Rect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The subject first, then, with <paramref name="withTarget"/>, what the step asks the player to press or read, then what else
    /// stays in view, as far as they show on the screen. Where the step speaks of nothing else, its target is its subject.
    /// </summary>
    private List<(Rect Rect, bool IsSubject, bool IsPointedAt)> Shown(bool withTarget = true)
    {
        _inView.Clear();
        if (_subject?.Invoke() is { } subject)
        {
            _inView.Add((subject, true, false));
        }

        if (withTarget)
        {
            // The control that the mask lights up, and the one that the hand points at, with the hand itself; where the hand reaches
            // into the lit-up control, as it mostly does, the two count as one.
            var lit = Mask is { IsShown: true, TargetScreenRect: { Width: > 0, Height: > 0 } hole } ? hole : (Rect?)null;
            var pointed = Pointer is { IsShown: true } pointer ? pointer.TargetScreenRect.Union(pointer.HandScreenRect) : (Rect?)null;
            if (lit is { } one && pointed is { } other && one.Overlaps(other))
            {
                (lit, pointed) = (one.Union(other), null);
            }

            // A target on the subject, as a button the words are about, joins it: words that stand just by the subject stand by
            // the hand that points at it too.
            foreach (var target in (ReadOnlySpan<Rect?>)[lit, pointed])
            {
                if (target is not { } rect)
                {
                    continue;
                }

                if (_inView is [{ IsSubject: true, Rect: var shown }, ..] && shown.Overlaps(rect))
                {
                    _inView[0] = (shown.Union(rect), true, true);
                }
                else
                {
                    _inView.Add((rect, _inView.Count == 0, true));
                }
            }
        }

        for (var i = 0; i < _alsoInView.Count; i++)
        {
            if (OnScreen(_alsoInView[i]) is { } rect)
            {
                _inView.Add((rect, false, false));
            }
        }

        return _inView;
    }

    private static Rect? OnScreen(RectTransform kept) => kept is { Owner.ActiveInHierarchy: true, Rect.Height: > 0 } ? kept.ScreenRect : null;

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
            (x, y, _besideSubject) = ClearOfSubject(screen, x, y);
        }
        else
        {
            _besideSubject = false;
        }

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
    /// Where the balloon stands so that it leaves what the step speaks of in view, and whether that moved it out beside it: just by
    /// the subject when the step asks for that; otherwise where it rests, or lowered below one of the things it leaves in view, or
    /// raised above one, and then the same moved out beside the subject towards her own edge, then beside it towards the middle,
    /// then just past one of the things it leaves in view, whichever comes first that covers none of them, nor what she keeps in view, and stays in the window. Where none does, it
    /// covers as little as it can of what she keeps in view, and failing that it keeps clear of the subject alone, as far as it can.
    /// </summary>
    private (float X, float Y, bool Beside) ClearOfSubject(RectTransform screen, float x, float y)
    {
        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;

        // It keeps clear of the bright rim that a mask draws round what it shows, and inside the window's edges.
        var rim = new Vector2(Space.Large * pixels);
        var inView = Shown();
        var shownCount = inView.Count;
        if (shownCount == 0)
        {
            return (x, y, false);
        }

        var hasSubject = inView[0].IsSubject;
        var shown = _clearOf;
        shown.Clear();
        foreach (var kept in inView)
        {
            shown.Add(Rect.FromMinMax(kept.Rect.Min - rim, kept.Rect.Max + rim));
        }

        // What she keeps in view, it leaves in view too, where it moves for something else.
        if (_keptInView is not null)
        {
            _kept.Clear();
            _keptInView(_kept);
            foreach (var kept in _kept)
            {
                shown.Add(Rect.FromMinMax(kept.Min - rim, kept.Max + rim));
            }
        }

        var margin = Space.Small * pixels;
        var height = BalloonScreenRect(screen, x, y).Height / pixels;
        // Where it rests across the screen it stays inside the window's sides; it is kept inside them only where it moves across.
        // It leaves the first so many of what it keeps clear of in view.
        bool Fits((float X, float Y) place, int count)
        {
            var balloon = BalloonScreenRect(screen, place.X, place.Y);
            var inside = balloon.Y >= area.Y - 0.5f && balloon.YMax <= area.YMax - margin + 0.5f
                && (place.X == x || (balloon.X >= area.X + margin - 0.5f && balloon.XMax <= area.XMax - margin + 0.5f));
            if (!inside)
            {
                return false;
            }

            var within = Rect.FromMinMax(balloon.Min + new Vector2(0.5f), balloon.Max - new Vector2(0.5f));
            for (var i = 0; i < count; i++)
            {
                if (within.Overlaps(shown[i]))
                {
                    return false;
                }
            }

            return true;
        }

        var places = _places;
        if (_nextToSubject && hasSubject)
        {
            NextTo(screen, shown[0], height, places);
            foreach (var place in places)
            {
                if (Fits(place, shown.Count))
                {
                    return (place.X, place.Y, false);
                }
            }
        }

        // Each height it may take, first where it rests across the screen, then moved out beside the subject. Over what the hand
        // points at it goes above before below, where the rest of a popup's buttons mostly lie.
        var heights = _heights;
        heights.Clear();
        heights.Add(y);
        for (var i = 0; i < shown.Count; i++)
        {
            var (below, above) = (((shown[i].Y - area.Y) / pixels) - height, (shown[i].YMax - area.Y) / pixels);
            var aboveFirst = i < shownCount && inView[i].IsPointedAt;
            heights.Add(aboveFirst ? above : below);
            heights.Add(aboveFirst ? below : above);
        }

        var across = _across;
        across.Clear();
        across.Add(x);
        if (hasSubject)
        {
            // Its outer edge goes as far out as it must, its inner edge just short of what it leaves in view.
            var subject = shown[0];
            var width = _speechBalloonRT!.Rect.Width;
            var isLeft = _positionType == AdvisorPositionType.Left;
            var beside = isLeft ? ((subject.X - area.X) / pixels) - width : ((subject.XMax - area.XMax) / pixels) + width;
            across.Add(isLeft ? MathF.Min(x, beside) : MathF.Max(x, beside));

            // Failing that, on the subject's other side, towards the middle, where a subject by her own edge leaves no room.
            var inside = isLeft ? (subject.XMax - area.X) / pixels : (subject.X - area.XMax) / pixels;
            across.Add(isLeft ? MathF.Max(x, inside) : MathF.Min(x, inside));
        }

        // Failing all those, moved across just past one of the things it leaves in view, on either side of it: where they lie close
        // together, as the islands' levels on a 4:3 world map, the gap between two of them may hold it.
        var balloonWidth = _speechBalloonRT!.Rect.Width;
        float Across(float left) =>
            _positionType == AdvisorPositionType.Left ? (left - area.X) / pixels : ((left - area.XMax) / pixels) + balloonWidth;
        foreach (var kept in shown)
        {
            across.Add(Across(kept.XMax));
            across.Add(Across(kept.X) - balloonWidth);
        }

        places.Clear();
        foreach (var placeX in across)
        {
            foreach (var placeY in heights)
            {
                places.Add((placeX, placeY));
            }
        }

        // Where nothing fits, what she keeps in view gives way first, as little as it can, and then what else it leaves in view.
        float Covered((float X, float Y) place)
        {
            var balloon = BalloonScreenRect(screen, place.X, place.Y);
            var covered = 0d;
            for (var i = shownCount; i < shown.Count; i++)
            {
                covered += Overlap(balloon, shown[i]);
            }

            return (float)covered;
        }

        (float X, float Y)? FirstFitting(int count)
        {
            foreach (var place in places)
            {
                if (Fits(place, count))
                {
                    return place;
                }
            }

            return null;
        }

        (float X, float Y)? LeastCovering()
        {
            (float X, float Y)? least = null;
            var leastCovered = 0f;
            foreach (var place in places)
            {
                if (Fits(place, shownCount) && Covered(place) is var covered && (least is null || covered < leastCovered))
                {
                    (least, leastCovered) = (place, covered);
                }
            }

            return least;
        }

        // Failing that, what it leaves in view gives way from the last, the subject and what the player must press last of all.
        var fitting = FirstFitting(shown.Count) ?? LeastCovering();
        for (var count = shownCount - 1; fitting is null && count >= 1; count--)
        {
            fitting = FirstFitting(count);
        }

        var found = fitting ?? (x, y);
        return (found.X, found.Y, found.X != x);
    }

    private static float Overlap(Rect one, Rect other)
    {
        var (low, high) = (Vector2.Max(one.Min, other.Min), Vector2.Min(one.Max, other.Max));
        return high.X > low.X && high.Y > low.Y ? (high.X - low.X) * (high.Y - low.Y) : 0;
    }

    /// <summary>
    /// Gathers the places just below the subject, then just above it, centred across it as far as the window lets it; then the same
    /// lined up with either of its edges or with either side of the window, for a balloon too wide to stand centred beside what else
    /// it leaves in view.
    /// </summary>
    private void NextTo(RectTransform screen, Rect subject, float height, List<(float X, float Y)> places)
    {
        var area = screen.ScreenRect;
        var pixels = area.Height / screen.Rect.Height;
        var width = _speechBalloonRT!.Rect.Width * pixels;
        var margin = Space.Large * pixels;
        var (lowest, highest) = (area.X + margin, Math.Max(area.X + margin, area.XMax - margin - width));
        var (below, above) = (((subject.Y - area.Y) / pixels) - height, (subject.YMax - area.Y) / pixels);
        float X(float left) => _positionType == AdvisorPositionType.Left ? (left - area.X) / pixels : (left + width - area.XMax) / pixels;

        places.Clear();
        var centred = X(Math.Clamp(subject.Center.X - (width / 2), lowest, highest));
        places.Add((centred, below));
        places.Add((centred, above));
        foreach (var left in (ReadOnlySpan<float>)[subject.X, subject.XMax - width, lowest, highest])
        {
            var x = X(Math.Clamp(left, lowest, highest));
            places.Add((x, below));
            places.Add((x, above));
        }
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
