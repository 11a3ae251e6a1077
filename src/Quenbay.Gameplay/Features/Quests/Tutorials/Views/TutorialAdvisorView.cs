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
        _picture.AnchoredPosition = compact
            ? new Vector2(outwards * FigureSize * (1 - scale) * 0.5f, Space.Small - FigureBottom)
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

        if (_speechBalloonRT.AnchoredPosition.Y != y)
        {
            _speechBalloonRT.AnchoredPosition = new Vector2(_speechBalloonRT.AnchoredPosition.X, y);
        }
    }
}
