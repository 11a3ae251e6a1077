using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Languages;

/// <summary>The languages that the game speaks, the current one named above the others.</summary>
public sealed class LanguageSelectPopup : Popup
{
    private static readonly Template<LanguageSelectButtonView> _languageSelectButtonViewTemplate = TemplateOf<LanguageSelectButtonView>();

    private readonly List<LanguageSelectButtonView> _languageSelectButtonViews = [];
    private VorrText _currentLanguageText = null!;
    private ScrollView _scrollRect = null!;
    private RectTransform _languageItemContentContainer = null!;
    private LayoutElement _listSize = null!;
    private Model _model = null!;
    private bool _holdsFrameRate;

    private const float ListMaxHeight = 620;

    public override string AnalyticsScreenName => ScreenView.LanguageSelect;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _model = model;
    }

    /// <summary>Made once by the city's start-up, which owns the loader that switching needs.</summary>
    public void Initialize(SceneLoader sceneLoader)
    {
        _currentLanguageText.LocalizedString = Localization.CurrentCulture.NativeName;
        foreach (var culture in Localization.AvailableCultures)
        {
            var view = _languageSelectButtonViewTemplate.Instantiate(_languageItemContentContainer);
            view.Initialize(_model, sceneLoader, culture);
            _languageSelectButtonViews.Add(view);
        }

        // A short list stands at its own height, with no empty room at its foot; a long one scrolls within the tallest list.
        LayoutSystem.Rebuild(_languageItemContentContainer);
        var needed = LayoutSystem.GetSize(_languageItemContentContainer, LayoutAxis.Vertical).Preferred;
        _listSize.MinHeight = _listSize.PreferredHeight = Math.Min(ListMaxHeight, needed);
    }

    /// <summary>The height of the list's window on the languages, in canvas units.</summary>
    internal float ListHeight => _listSize.PreferredHeight;

    /// <summary>The height that all the language buttons take together, in canvas units.</summary>
    internal float ListContentHeight => LayoutSystem.GetSize(_languageItemContentContainer, LayoutAxis.Vertical).Preferred;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _scrollRect.VerticalNormalizedPosition = 1;
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.LanguageSelectPopup);
        _holdsFrameRate = true;
    }

    protected override void Closed()
    {
        PopFrameRate();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        PopFrameRate();
        base.OnDestroy();
    }

    protected override Widget Build()
    {
        var list = ScrollColumn().Ref(out _scrollRect).Height(ListMaxHeight);
        (_languageItemContentContainer, _listSize) = (_scrollRect.Content, list.Rect.Owner.Get<LayoutElement>()!);
        return Dialog("language_select_title", width: 960, content: Column(
            Row(Icon("language", 96), Column(Caption("language_current"), Heading().Ref(out _currentLanguageText)).Gap(0).Align(TextAnchor.MiddleLeft))
                .Gap(Space.Medium).Fill(),
            Divider(),
            list.Fill()));
    }

    private void PopFrameRate()
    {
        if (_holdsFrameRate)
        {
            _holdsFrameRate = false;
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.LanguageSelectPopup);
        }
    }
}
