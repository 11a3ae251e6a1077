using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Plings;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Balloons;

/// <summary>
/// A balloon over a road agent. Drawing it first starts the balloon's time; one tap collects it, and what it pays
/// rises from it as plings and flies from it to the HUD.
/// </summary>
public abstract class BaseWalkerBalloonView : ButtonGridTileIconBase
{
    private const float BalloonWidth = 120;
    private const float BalloonHeight = 196;

    // The middle of the round part, from the top of the picture.
    private const float FaceCenter = 58;

    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private VorrButton _button = null!;
    private Transform _plingParent = null!;

    public WalkerBalloon? WalkerBalloon { get; private set; }

    /// <summary>The balloon itself, which takes the tap.</summary>
    public VorrButton Button => _button;

    protected PlingManager PlingManager { get; private set; } = null!;

    protected Transform PlingParent => _plingParent;

    protected virtual string BalloonSprite => "tiles/walker_balloon";

    public virtual void Initialize(WalkerBalloon walkerBalloon, OverlayManager overlayManager)
    {
        WalkerBalloon = walkerBalloon;
        _plingParent = overlayManager.Transform;
        _button.Interactable = true;
        Clicked = OnIconClicked;
        walkerBalloon.CurrenciesCollectedEvent += OnCurrencyCollected;
        _currencyAnimationSource.Initialize(walkerBalloon);
        SetUpCurrencyDisplay();
        walkerBalloon.Shown();
    }

    /// <summary>One tap only: the button goes dead before the balloon is collected.</summary>
    public void OnIconClicked()
    {
        _button.Interactable = false;
        WalkerBalloon?.Collect();
    }

    protected abstract Widget BuildFace();

    protected virtual void SetUpCurrencyDisplay()
    {
    }

    protected virtual void OnCurrencyCollected(Currency currency, decimal multiplier, Clip sound) =>
        PlingManager.ShowCurrencyPlings(_plingParent, currency, multiplier, multiplier, sound);

    protected override void OnClick()
    {
        AudioManager.PlayClip(Clip.BalloonPop);
        Clicked?.Invoke();
    }

    protected override Widget BuildContent()
    {
        var face = BuildFace().With(_currencyAnimationSource);
        var balloon = Picture(BalloonSprite, BalloonWidth, BalloonHeight).Add(face.On(TextAnchor.UpperCenter, 0, -FaceCenter));
        var root = Floating(Tappable(balloon).Named("WalkerBalloon").Ref(out _button));
        PlingManager = face.Owner.Add(new ImagePlingManager(face.Owner.Get<Image>()!));
        return root;
    }

    protected override void OnDestroy()
    {
        WalkerBalloon?.CurrenciesCollectedEvent -= OnCurrencyCollected;
        WalkerBalloon = null;
        base.OnDestroy();
    }
}
