using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Vip;

/// <summary>Owns the VIP sequence that plays before the rewards of a VIP chest, and keeps interstitial ads away while it is up.</summary>
public sealed class VIPSequenceManager : Component
{
    private SceneObject _vipBackground = null!;
    private InterstitialAdsManager _interstitialAdsManager = null!;

    public event Action? VIPSequenceFinishedEvent;

    public VIPSequenceView VIPSequenceView { get; private set; } = null!;

    public void Initialize(InterstitialAdsManager interstitialAdsManager)
    {
        _interstitialAdsManager = interstitialAdsManager;

        // Above the popups, so that it covers the chest's popup while it plays.
        var canvas = GameCanvas.Create(nameof(VIPSequenceManager), GameCanvas.PopupOrder + 50);
        _vipBackground = Backdrop(Tone.Purple).Named("VIPBackground").Stretch().Show(canvas.Transform).Owner;
        VIPSequenceView = TemplateOf(() => new VIPSequenceView()).Instantiate(canvas.Transform);
        VIPSequenceView.Initialize();
        HideBackground();
        VIPSequenceView.VIPSequenceFinishedEvent += OnSequenceFinished;
    }

    public void ShowSequence(object requester)
    {
        _interstitialAdsManager.PushDisableInterstitialsRequest(this);
        VIPSequenceView.Owner.SetActive(true);
    }

    public void HideSequence(object requester)
    {
        _interstitialAdsManager.PopDisableInterstitialsRequest(this);
        VIPSequenceView.Owner.SetActive(false);
        VIPSequenceView.OnViewClosed();
    }

    public void ShowBackground() => _vipBackground.SetActive(true);

    public void HideBackground() => _vipBackground.SetActive(false);

    // The ads manager outlives the scene: a scene replaced while the sequence plays must not leave interstitials off for good.
    protected override void OnDestroy()
    {
        _interstitialAdsManager?.PopDisableInterstitialsRequest(this);
        if (VIPSequenceView is { } view)
        {
            view.VIPSequenceFinishedEvent -= OnSequenceFinished;
        }
    }

    private void OnSequenceFinished() => VIPSequenceFinishedEvent?.Invoke();
}
