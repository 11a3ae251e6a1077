using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>The bar and countdown of the work that is going on at a tile.</summary>
public sealed class ProgressOverlay : Overlay
{
    /// <summary>Above the overlay canvas's own drawing, where the tile icons are, and below a merge card, which takes its building's order.</summary>
    private const int AboveTileIcons = 1;

    private static Padding TimerRoom => TextDirection.IsRightToLeft
        ? new Padding(Space.Small, 40, 0, 0)
        : new Padding(40, Space.Small, 0, 0);

    private Slider _progress = null!;
    private Image _icon = null!;
    private Image _smallIcon = null!;
    private VorrText _timer = null!;
    private SceneObject _vipFastForwardIcon = null!;
    private UpspeedableProcess? _process;
    private VIPGameManager? _vipGameManager;
    private long _shownSeconds = -1;

    public void Initialize(UpspeedableProcess process, VIPGameManager vipGameManager, Sprite? icon, Sprite? smallIcon)
    {
        (_process, _vipGameManager) = (process, vipGameManager);
        (_icon.Sprite, _smallIcon.Sprite) = (icon, smallIcon);
        vipGameManager.IsVIPChangedEvent += UpdateVisuals;
        UpdateVisuals(vipGameManager.IsVIP);
        OnUpdate();
    }

    // The bar stands at the foot of its building, where the building in front raises its roof and the bubble on it: it is drawn
    // over every bubble, whichever was made first, so that a bubble's point never runs into its countdown. Its pictures lead it
    // from the end it fills from, as every bar's do: the right one in a right-to-left language.
    protected override Widget BuildContent() => Stack(
            SliderBar(Tone.Green, 54).Stretch().Ref(out _progress),
            Outlined(size: FontSize.Size36).Stretch(TimerRoom).Ref(out _timer),
            Icon(92).OnReadingEnd(TextAnchor.MiddleLeft, -Space.Tiny, 6).Ref(out _icon),
            Icon(48).OnReadingEnd(TextAnchor.LowerLeft, 18, 4).Ref(out _smallIcon),
            Icon("speedup", 64).OnReadingEnd(TextAnchor.MiddleRight, Space.Tiny).Ref(out _vipFastForwardIcon))
        .With(new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.Overlays, SortingOrder = AboveTileIcons })
        .Size(230, 54)
        .On(TextAnchor.LowerCenter, Space.Small, 30);

    protected override void OnUpdate()
    {
        if (_process is null)
        {
            return;
        }

        _progress.NormalizedValue = _process.CompletionPercentage;
        var seconds = (long)Math.Ceiling(_process.RemainingTimeSeconds);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _timer.LocalizedString = Localization.TimeSpan(TimeSpan.FromSeconds(seconds));
        }
    }

    protected override void OnDestroy()
    {
        _vipGameManager?.IsVIPChangedEvent -= UpdateVisuals;
        base.OnDestroy();
    }

    private void UpdateVisuals(bool isVIP)
    {
        var isFaster = isVIP && _process?.TimeGroup == TimeGroup.VIPTime;
        _vipFastForwardIcon.SetActive(isFaster);
        _progress.Fill?.Sprite = Skin.BarFill(isFaster ? Tone.Purple : Tone.Green);
    }
}
