using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Money;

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
        _speechBalloonRT ??= (RectTransform)_dialogLayoutGroup.Transform;
        _speechBalloonRT.AnchoredPosition = new Vector2(_speechBalloonRT.AnchoredPosition.X, offset + FigureBottom + BalloonRestY);
    }
}
