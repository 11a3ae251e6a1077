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

/// <summary>One stat of a building: its value, what the next upgrade adds, what a landmark adds, and advice when it falls short.</summary>
public sealed class InfoLine(string captionKey, Sprite? defaultIcon) : Component, ITemplated
{
    private const float IconSize = 92;
    private const float LineHeight = 100;

    // Beside its line the advice may be wide; before it, it stands over the building's picture, and no wider than that.
    private const float BesideWidth = 860;
    private const float BeforeWidth = 520;

    // How far below the tooltip's top its tail stands, level with the middle of the line's icon.
    private const float TailDrop = 48;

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
    private LayoutElement _tooltipElement = null!;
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

        // It opens before its line, over the building's picture, with its tail at the icon, so that every stat stays readable.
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

    private void SetTooltipWidth(float width)
    {
        _tooltipElement.MinWidth = _tooltipElement.PreferredWidth = width;
        _tooltipRect.SizeDelta = _tooltipRect.SizeDelta with { X = width };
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
