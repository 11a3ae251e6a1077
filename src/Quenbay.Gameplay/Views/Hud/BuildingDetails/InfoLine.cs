using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>
/// What a stat's advice finds around it on the screen: the area it has to stay inside, and the texts, buttons and pictures that it
/// had best leave in view, each with how much covering it counts for each unit of area.
/// </summary>
public readonly record struct TooltipSurroundings(Rect Bounds, IReadOnlyList<(Rect Rect, float Weight)> Keep);

/// <summary>One stat of a building: its value, what the next upgrade adds, what a landmark adds, and advice when it falls short.</summary>
public sealed class InfoLine(string captionKey, Sprite? defaultIcon) : Component, ITemplated, IPostLayoutListener
{
    private const float IconSize = 92;
    private const float LineHeight = 100;

    // Beside its line the advice may be wide; before it, it stands over what stands before the lines, and no wider than a picture.
    private const float BesideWidth = 860;
    private const float BeforeWidth = 520;

    // How far below the tooltip's top its tail stands, level with the middle of the line's icon.
    private const float TailDrop = 48;

    // How far the tail reaches out of the balloon, so that its tip just meets the line's edge.
    private const float TailReach = 33;

    // The widths that the advice tries when it looks for a place of its own, widest first, and how far apart the places it tries
    // along its line stand.
    private static readonly float[] PlaceWidths = [BeforeWidth, 440, 380];
    private const float PlaceStep = Space.Medium;

    // Leaving the area it must stay in weighs more than covering something there.
    private const float OutsideWeight = 4;

    // A place is given up for another only when that covers clearly less, so that a countdown's changing width does not make the
    // advice jump to and fro.
    private const float Steadiness = 0.02f;

    private SceneObject _titleRoot = null!;
    private SceneObject _infoAmountRoot = null!;
    private SceneObject _infoBonusAmountRoot = null!;
    private SceneObject _infoBoostAmountRoot = null!;
    private SceneObject _iconRoot = null!;
    private SceneObject _backgroundRoot = null!;
    private Image _icon = null!;
    private VorrButton _iconButton = null!;
    private Tweener _iconTweener = null!;
    private VorrText _infoAmount = null!;
    private VorrText _infoBonusAmount = null!;
    private VorrText _infoBoostAmount = null!;
    private Tweener _tooltipTweener = null!;
    private VorrText _tooltipTitleLabel = null!;
    private VorrText _tooltipDescriptionLabel = null!;
    private VorrText _tooltipButtonLabel = null!;
    private SceneObject _tooltipButton = null!;
    private Action? _tooltipButtonClickedAction;
    private bool _isTooltipOpened;
    private RectTransform _tooltipRect = null!;
    private LayoutElement _tooltipElement = null!;
    private RectTransform _tooltipPointer = null!;
    private Canvas _tooltipCanvas = null!;
    private GraphicRaycaster _tooltipRaycaster = null!;
    private bool _hasBonus;
    private bool _hasBoost;
    private Func<Transform, TooltipSurroundings>? _surroundings;
    private readonly Dictionary<float, float> _tooltipHeights = [];
    private Place? _place;
    private Rect _placedFor;
    private bool _isPlaceStale = true;

    /// <summary>The gain and boost chips that show, which a stat's advice leaves in view as it does words.</summary>
    public IEnumerable<RectTransform> Chips =>
        ((SceneObject[])[_infoBonusAmountRoot, _infoBoostAmountRoot]).Where(chip => chip.ActiveInHierarchy).Select(chip => (RectTransform)chip.Transform);

    /// <summary>The area that a tutorial points at.</summary>
    public RectTransform MaskTransform { get; private set; } = null!;

    public Widget Build()
    {
        var icon = Stack(Icon(IconSize).Stretch().Ref(out _icon)).Size(IconSize).OnClick(OnToggleTooltipClicked)
            .Ref(out _iconButton).Ref(out _iconRoot).Named("StatIcon");
        _iconButton.ClickSound = null;
        _iconButton.UninteractableMaterialType = _iconButton.InteractableMaterialType;
        _iconTweener = icon.Owner.Add(Motion.Throb(icon.Rect));

        // It opens before its line, with its tail at the icon, unless it is told to find a place of its own past the line's words.
        var tooltip = Column(
                Label().Font(FontSize.Size44).Wrap().Ref(out _tooltipTitleLabel),
                Paragraph().Ref(out _tooltipDescriptionLabel),
                SmallButton(key: null, OnTooltipButtonClicked, ButtonStyleType.Small_Rectangle_Green).Named("ShowMe")
                    .Ref(out _tooltipButtonLabel).Ref(out _tooltipButton))
            .Skin(Skin.Balloon).Gap(Space.Small).Pad(Space.Large, Space.Medium).Width(BeforeWidth).Named("Tooltip").Blocking()
            .With(_tooltipCanvas = new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.UI, SortingOrder = GameCanvas.PopupTipOrder })
            .With(_tooltipRaycaster = new GraphicRaycaster())
            .Add(Picture(Skin.BalloonTail, 64, 40).On(TextAnchor.UpperLeft).Named("Tail").Ref(out _tooltipPointer));
        _tooltipRect = tooltip.At(TextAnchor.UpperLeft).Rect;
        _tooltipElement = tooltip.Owner.Get<LayoutElement>()!;
        HangTooltipBefore();
        _tooltipTweener = Motion.Pop(tooltip);

        var line = StatRow(
                icon,
                captionKey,
                out _infoAmount,
                Chip(Tone.Green, Icon("upgrade", 44), Label().Ref(out _infoBonusAmount)).Named("Bonus").Ref(out _infoBonusAmountRoot),
                Chip(Tone.Orange, Icon("boost", 44), Label().Ref(out _infoBoostAmount)).Named("Boost").Ref(out _infoBoostAmountRoot))
            .Height(LineHeight)
            .Ref(out _backgroundRoot)
            .Ref(out RectTransform mask);
        MaskTransform = mask;
        _titleRoot = line.Owner.GetAllInChildren<VorrText>()[0].Owner;
        _infoAmountRoot = _infoAmount.Owner;
        _icon.Sprite = defaultIcon;
        return line.Add(tooltip);
    }

    /// <summary>A gain or a boost shows again only when it has a value.</summary>
    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        foreach (var part in (SceneObject[])[_titleRoot, _infoAmountRoot, _iconRoot, _backgroundRoot])
        {
            part.SetActive(active);
        }

        _infoBonusAmountRoot.SetActive(active && _hasBonus);
        _infoBoostAmountRoot.SetActive(active && _hasBoost);
    }

    public void SetValueBonusBoostAndIcon(ILocalizedString? value, ILocalizedString? bonus, ILocalizedString? boost, Sprite? icon)
    {
        SetValue(value);
        SetBonus(bonus);
        SetBoost(boost);
        SetIcon(icon);
    }

    public void SetValue(ILocalizedString? value) => _infoAmount.LocalizedString = value ?? Localization.EmptyLocalizedString;

    /// <summary>An empty gain hides its chip.</summary>
    public void SetBonus(ILocalizedString? bonus) => _hasBonus = SetChip(_infoBonusAmountRoot, _infoBonusAmount, bonus);

    public void SetBoost(ILocalizedString? boost) => _hasBoost = SetChip(_infoBoostAmountRoot, _infoBoostAmount, boost);

    public void SetIcon(Sprite? icon)
    {
        if (icon is not null)
        {
            _icon.Sprite = icon;
        }
    }

    public void SetInfoAmountTextStyle(TextStyleType style) => _infoAmount.ApplyStyle(style);

    public void UpdateIconTweener(bool play)
    {
        if (play)
        {
            _iconTweener.PlayIfStopped();
        }
        else
        {
            _iconTweener.StopAndReset();
        }
    }

    /// <summary>
    /// Opens the advice beside the line, past its reading end with its tail back at the line, for lines that stand under their
    /// picture near the bottom of a popup: above, the advice would cover the picture, and under, it would leave the screen.
    /// Its bottom stays level with the line's and it grows upwards, so that it leaves readable what stands beside the lines
    /// below its own, such as a card pack's name and chance.
    /// </summary>
    public void OpenTooltipBeside()
    {
        SetTooltipWidth(BesideWidth);
        var rtl = TextDirection.IsRightToLeft;
        var end = rtl ? 0f : 1f;
        var along = rtl ? -1f : 1f;
        var corner = new Vector2(end, 0);
        _tooltipRect.Pivot = new Vector2(1 - end, 0);
        _tooltipRect.Place(corner, corner, new Vector2(along * TailReach, 0), _tooltipRect.SizeDelta);
        var side = new Vector2(1 - end, 0);
        _tooltipPointer.Pivot = new Vector2(0.5f);
        _tooltipPointer.Place(side, side, new Vector2(-along * 13, LineHeight / 2), _tooltipPointer.SizeDelta);
        _tooltipPointer.LocalRotation = rtl ? 90 : -90;
    }

    /// <summary>
    /// An open tooltip stands above every popup only while its own popup is on top; under another popup it is drawn with its
    /// own, so that the newer popup covers it and takes the clicks there.
    /// </summary>
    public void SetTooltipAbovePopups(bool above)
    {
        _tooltipCanvas.OverrideSorting = above;
        _tooltipRaycaster.Enabled = above;
    }

    /// <summary>
    /// Puts the tooltip before its line, at its reading start, where the building's picture stands, with its top level with the
    /// line's and its tail pointing at the icon. Under or over the line it would cover the other stats. It grows out of its corner
    /// by the tail.
    /// </summary>
    private void HangTooltipBefore()
    {
        SetTooltipWidth(BeforeWidth);
        var rtl = TextDirection.IsRightToLeft;
        var start = rtl ? 1f : 0f;
        var along = rtl ? -1f : 1f;
        var corner = new Vector2(start, 1);
        _tooltipRect.Pivot = new Vector2(1 - start, 1);
        _tooltipRect.Place(corner, corner, new Vector2(-along * TailReach, TailDrop - (LineHeight / 2)), _tooltipRect.SizeDelta);
        var side = new Vector2(1 - start, 1);
        _tooltipPointer.Pivot = new Vector2(0.5f);
        _tooltipPointer.Place(side, side, new Vector2(along * 13, -TailDrop), _tooltipPointer.SizeDelta);
        _tooltipPointer.LocalRotation = rtl ? -90 : 90;
    }

    /// <summary>
    /// Lets the advice find its own place while it is open, for a popup that is crowded around its lines: of the spots past the
    /// line's words, over the empty middle of the lines below or above it, and the spot before the line, it takes the one that
    /// covers the least of what <paramref name="surroundings"/> keeps in view, given the advice's own rectangle.
    /// </summary>
    public void FindTooltipPlace(Func<Transform, TooltipSurroundings> surroundings) => _surroundings = surroundings;

    void IPostLayoutListener.OnPostLayout() => PlaceTooltip();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();

        // The advice looks again once the popup is laid out whenever its line has moved, as the popup opens or the screen is
        // resized, and whenever its texts have changed.
        if (_surroundings is not null && _tooltipRect.Owner.ActiveInHierarchy && (_isPlaceStale || ((RectTransform)Transform).ScreenRect != _placedFor))
        {
            LayoutSystem.NotifyAfterNextPass(this);
        }
    }

    private void PlaceTooltip()
    {
        if (_surroundings is null || !_tooltipRect.Owner.ActiveInHierarchy || Transform is not RectTransform line || line.Rect.IsEmpty)
        {
            return;
        }

        (_placedFor, _isPlaceStale) = (line.ScreenRect, false);
        var surroundings = _surroundings(_tooltipRect);
        var bounds = ToLocal(line, surroundings.Bounds);
        var keep = surroundings.Keep.Select(kept => (Rect: ToLocal(line, kept.Rect), kept.Weight)).Where(kept => !kept.Rect.IsEmpty).ToList();
        var rtl = TextDirection.IsRightToLeft;
        var frame = line.Rect;

        // How far from the line's reading start its caption and value end.
        var words = 0f;
        foreach (var text in (VorrText[])[_titleRoot.Get<VorrText>()!, _infoAmount])
        {
            if (text.Text != "" && text.Owner.ActiveInHierarchy)
            {
                var ink = ToLocal(line, Ink(text));
                words = Math.Max(words, rtl ? frame.XMax - ink.X : ink.XMax - frame.X);
            }
        }

        var best = _place;
        var bestScore = best is { } current ? Score(current) * (1 - Steadiness) : float.MaxValue;
        foreach (var place in Places(words))
        {
            var score = Score(place);
            if (score < bestScore)
            {
                (best, bestScore) = (place, score);
            }
        }

        if (best is { } chosen && chosen != _place)
        {
            Apply(chosen);
        }

        float Score(Place place)
        {
            var rect = place.Rect(frame, rtl);
            var inside = rect.Intersect(bounds);
            var score = OutsideWeight * ((rect.Width * rect.Height) - (inside.Width * inside.Height));
            foreach (var (other, weight) in keep)
            {
                var covered = rect.Intersect(other);
                score += weight * covered.Width * covered.Height;
            }

            return score;
        }
    }

    // Past the line's words, over the empty middle of the lines, from the widest advice to the narrowest, from level with the line
    // and growing downwards to level with it and growing upwards, nearest the words first; and last the spot before the line, over
    // the picture that usually stands there.
    private IEnumerable<Place> Places(float words)
    {
        var frame = ((RectTransform)Transform).Rect;
        foreach (var width in PlaceWidths)
        {
            var height = TooltipHeight(width);
            var nearest = words + Space.Small + TailReach;
            var furthest = Math.Max(nearest, frame.Width - Space.Small - width);
            var highest = Math.Max(0, height - (2 * TailDrop));
            for (var rise = 0f; rise <= highest + 0.5f; rise = rise < highest && rise + PlaceStep > highest ? highest : rise + PlaceStep)
            {
                for (var along = nearest; along <= furthest + 0.5f; along += PlaceStep)
                {
                    yield return new Place(PlaceKind.Beside, width, height, along, rise);
                }
            }
        }

        yield return new Place(PlaceKind.Before, BeforeWidth, TooltipHeight(BeforeWidth), -TailReach - BeforeWidth, 0);
    }

    // How tall the advice stands at a width, found by laying it out at that width once for its texts.
    private float TooltipHeight(float width)
    {
        if (!_tooltipHeights.TryGetValue(width, out var height))
        {
            var kept = _tooltipElement.PreferredWidth;
            SetTooltipWidth(width);
            LayoutSystem.Rebuild(_tooltipRect);
            height = _tooltipHeights[width] = _tooltipRect.Rect.Height;
            SetTooltipWidth(kept);
            LayoutSystem.Rebuild(_tooltipRect);
        }

        return height;
    }

    private void Apply(Place place)
    {
        _place = place;
        if (place.Kind == PlaceKind.Before)
        {
            HangTooltipBefore();
            return;
        }

        // Its reading-start side faces the line's words, with the tail level with the middle of the line.
        SetTooltipWidth(place.Width);
        var rtl = TextDirection.IsRightToLeft;
        var along = rtl ? -1f : 1f;
        var corner = new Vector2(rtl ? 1 : 0, 1);
        _tooltipRect.Pivot = corner;
        _tooltipRect.Place(corner, corner, new Vector2(along * place.Along, TailDrop - (LineHeight / 2) + place.Rise), _tooltipRect.SizeDelta);
        _tooltipPointer.Pivot = new Vector2(0.5f);
        _tooltipPointer.Place(corner, corner, new Vector2(-along * 13, -TailDrop - place.Rise), _tooltipPointer.SizeDelta);
        _tooltipPointer.LocalRotation = rtl ? 90 : -90;
    }

    /// <summary>Where a text's letters stand on the screen, as last drawn; a text not drawn yet is measured once for it.</summary>
    internal static Rect Ink(VorrText text)
    {
        var ink = text.ScreenMeshRect;
        if (ink.IsEmpty)
        {
            text.UpdateMesh();
            ink = text.ScreenMeshRect;
        }

        return ink;
    }

    private static Rect ToLocal(RectTransform line, Rect screen)
    {
        var (a, b) = (line.ScreenToLocal(screen.Min), line.ScreenToLocal(screen.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void SetTooltipWidth(float width)
    {
        _tooltipElement.MinWidth = _tooltipElement.PreferredWidth = width;
        _tooltipRect.SizeDelta = _tooltipRect.SizeDelta with { X = width };
    }

    public void SetTooltip(ILocalizedString? title, ILocalizedString? description, ILocalizedString? buttonLabel, Action? action)
    {
        _tooltipHeights.Clear();
        _isPlaceStale = true;
        _tooltipTitleLabel.LocalizedString = title ?? Localization.EmptyLocalizedString;
        _tooltipDescriptionLabel.LocalizedString = description ?? Localization.EmptyLocalizedString;
        if (buttonLabel is not null)
        {
            _tooltipButtonLabel.LocalizedString = buttonLabel;
        }

        _tooltipButton.SetActive(buttonLabel is not null);
        _tooltipButtonClickedAction = action;
        _iconButton.Interactable = action is not null;
        if (action is null && (_isTooltipOpened || (_tooltipTweener.IsPlaying && !_tooltipTweener.IsPlaybackReversed)))
        {
            _tooltipTweener.StopIfPlaying();
            _tooltipTweener.PlayReverse();
        }
    }

    public void ToggleTooltipTweener()
    {
        if (_tooltipButtonClickedAction is null)
        {
            return;
        }

        var opening = _tooltipTweener.IsPlaying ? _tooltipTweener.IsPlaybackReversed : !_isTooltipOpened;
        _tooltipTweener.StopIfPlaying();
        if (opening)
        {
            _tooltipTweener.Owner.SetActive(true);
            _tooltipTweener.Play();
        }
        else
        {
            _tooltipTweener.PlayReverse();
        }
    }

    public void ResetTooltipTweener()
    {
        if (_tooltipTweener.IsPlaying || _isTooltipOpened)
        {
            _tooltipTweener.StopAndReset();
            _isTooltipOpened = false;
        }

        _tooltipTweener.Owner.SetActive(false);
        (_place, _isPlaceStale) = (null, true);
    }

    public void OnToggleTooltipClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        ToggleTooltipTweener();
    }

    public void OnTooltipButtonClicked()
    {
        _tooltipButtonClickedAction?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tooltipTweener.Owner.SetActive(true);
        _tooltipTweener.Reset();
        _tooltipTweener.FinishedPlaying += OnTooltipTweenerFinished;

        // A closed tooltip would still catch the clicks meant for what lies below it.
        _tooltipTweener.Owner.SetActive(false);
    }

    private enum PlaceKind
    {
        Beside,
        Before,
    }

    /// <summary>
    /// A spot for the advice: its size, how far its reading-start edge stands from the line's reading start, and how far its top
    /// rises above the line's top: from none, where it grows downwards from level with the line, to where its bottom is level
    /// with the line's and it grows upwards; its tail stays level with the middle of the line.
    /// </summary>
    private readonly record struct Place(PlaceKind Kind, float Width, float Height, float Along, float Rise)
    {
        public Rect Rect(Rect line, bool rtl)
        {
            var x = rtl ? line.XMax - Along - Width : line.X + Along;
            var top = line.YMax + TailDrop - (LineHeight / 2) + Rise;
            return new Rect(x, top - Height, Width, Height);
        }
    }

    private void OnTooltipTweenerFinished(Tweener tweener)
    {
        _isTooltipOpened = !tweener.IsPlaybackReversed;
        tweener.Owner.SetActive(_isTooltipOpened);
    }

    private static bool SetChip(SceneObject root, VorrText text, ILocalizedString? value)
    {
        root.SetActive(value is not null);
        text.LocalizedString = value ?? Localization.EmptyLocalizedString;
        return value is not null;
    }
}
