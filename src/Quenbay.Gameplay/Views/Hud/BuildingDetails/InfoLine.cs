using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>One stat of a building: its value, what the next upgrade adds, what a landmark adds, and advice when it falls short.</summary>
public sealed class InfoLine(string captionKey, Sprite? defaultIcon) : Component, ITemplated
{
    private const float IconSize = 92;
    private const float TooltipWidth = 600;

    // The icon's middle, from the reading start of its line, and the tail's, from the reading start of the tooltip.
    private const float IconCentre = Space.Small + 4 + (IconSize / 2);
    private const float TailInset = Space.Huge + 32;

    // How far the tail reaches out of the balloon, so that its tip just meets the line's edge.
    private const float TailReach = 33;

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
    private RectTransform _tooltipPointer = null!;
    private Canvas _tooltipCanvas = null!;
    private GraphicRaycaster _tooltipRaycaster = null!;
    private bool _hasBonus;
    private bool _hasBoost;

    /// <summary>The area that a tutorial points at.</summary>
    public RectTransform MaskTransform { get; private set; } = null!;

    public Widget Build()
    {
        var icon = Stack(Icon(IconSize).Stretch().Ref(out _icon)).Size(IconSize).OnClick(OnToggleTooltipClicked)
            .Ref(out _iconButton).Ref(out _iconRoot).Named("StatIcon");
        _iconButton.ClickSound = null;
        _iconButton.UninteractableMaterialType = _iconButton.InteractableMaterialType;
        _iconTweener = icon.Owner.Add(Motion.Throb(icon.Rect));

        // It opens under its line with its tail up at the icon, so the picture and the line being explained stay in view.
        var tooltip = Column(
                Label().Font(FontSize.Size44).Wrap().Ref(out _tooltipTitleLabel),
                Paragraph().Ref(out _tooltipDescriptionLabel),
                SmallButton(key: null, OnTooltipButtonClicked, ButtonStyleType.Small_Rectangle_Green).Named("ShowMe")
                    .Ref(out _tooltipButtonLabel).Ref(out _tooltipButton))
            .Skin(Skin.Balloon).Gap(Space.Small).Pad(Space.Large, Space.Medium).Width(TooltipWidth).Named("Tooltip").Blocking()
            .With(_tooltipCanvas = new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.UI, SortingOrder = GameCanvas.PopupTipOrder })
            .With(_tooltipRaycaster = new GraphicRaycaster())
            .Add(Picture(Skin.BalloonTail, 64, 40).On(TextAnchor.UpperLeft).Named("Tail").Ref(out _tooltipPointer));
        _tooltipRect = tooltip.At(TextAnchor.LowerLeft).Rect;
        HangTooltip(below: true);
        _tooltipTweener = Motion.Pop(tooltip);

        var line = StatRow(
                icon,
                captionKey,
                out _infoAmount,
                Chip(Tone.Green, Icon("upgrade", 44), Label().Ref(out _infoBonusAmount)).Named("Bonus").Ref(out _infoBonusAmountRoot),
                Chip(Tone.Orange, Icon("boost", 44), Label().Ref(out _infoBoostAmount)).Named("Boost").Ref(out _infoBoostAmountRoot))
            .Height(100)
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
    /// </summary>
    public void OpenTooltipBeside()
    {
        var rtl = TextDirection.IsRightToLeft;
        var end = rtl ? 0f : 1f;
        var along = rtl ? -1f : 1f;
        var middle = new Vector2(end, 0.5f);
        _tooltipRect.Pivot = new Vector2(1 - end, 0.5f);
        _tooltipRect.Place(middle, middle, new Vector2(along * TailReach, 0), _tooltipRect.SizeDelta);
        var side = new Vector2(1 - end, 0.5f);
        _tooltipPointer.Pivot = new Vector2(0.5f);
        _tooltipPointer.Place(side, side, new Vector2(-along * 13, 0), _tooltipPointer.SizeDelta);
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
    /// Puts the tooltip under or over its line with its tail on the icon, at the line's reading start, and the tooltip running
    /// on along the line from there. It grows out of the tail's tip.
    /// </summary>
    private void HangTooltip(bool below)
    {
        var rtl = TextDirection.IsRightToLeft;
        var start = rtl ? 1f : 0f;
        var along = rtl ? -1f : 1f;
        var edge = below ? 0f : 1f;
        _tooltipRect.Pivot = new Vector2(Math.Abs(start - (TailInset / TooltipWidth)), 1 - edge);
        _tooltipRect.Place(new Vector2(start, edge), new Vector2(start, edge), new Vector2(along * IconCentre, (below ? -1 : 1) * TailReach), _tooltipRect.SizeDelta);
        var corner = new Vector2(start, 1 - edge);
        _tooltipPointer.Pivot = new Vector2(0.5f);
        _tooltipPointer.Place(corner, corner, new Vector2(along * TailInset, (below ? 1 : -1) * 13), _tooltipPointer.SizeDelta);
        _tooltipPointer.LocalRotation = below ? 180 : 0;
    }

    public void SetTooltip(ILocalizedString? title, ILocalizedString? description, ILocalizedString? buttonLabel, Action? action)
    {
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
