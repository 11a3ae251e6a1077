/*
 * Fills one reusable popup from a GenericPopupRequest and runs the callback that belongs to the
 * way it was closed. Open sets the texts, styles, buttons and icons anew each time, so little
 * carries over from the previous message. The callbacks wait in three fields, and both button
 * handlers and OnCloseClicked go through CloseThenRun to use them.
 */
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>The message popup that every feature fills: texts, a picture and up to two buttons.</summary>
public sealed partial class GenericPopup : Popup
{
    private VorrText _titleLabel = null!;
    private VorrText _subtitleLabel = null!;
    private VorrText _bodyLabel = null!;
    private GenericPopupImage _genericPopupImage = null!;
    private SceneObject _buttonsRoot = null!;
    private SceneObject _waitingSpinner = null!;
    private LayoutElement _windowLayoutElement = null!;
    /// <summary>
    /// The styles that the labels were built with, for messages that name none of their own.
    /// </summary>
    private TextStyleType _defaultTitleTextStyle;
    private TextStyleType _defaultSubtitleTextStyle;
    private TextStyleType _defaultBodyTextStyle;
    private string _analyticsScreenName = ScreenView.None;
    private Action? _greenButtonAction;
    private Action? _redButtonAction;
    private Action? _closeAction;

    public override string AnalyticsScreenName => _analyticsScreenName;

    public GenericPopupButton GreenButton { get; } = new();

    public GenericPopupButton RedButton { get; } = new();

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Read before the first Open, which may put a message's own style on the labels.
        _defaultTitleTextStyle = _titleLabel.TextStyleType;
        _defaultSubtitleTextStyle = _subtitleLabel.TextStyleType;
        _defaultBodyTextStyle = _bodyLabel.TextStyleType;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // This popup can be opened only with a GenericPopupRequest; the cast throws on another
        // type.
        var message = (GenericPopupRequest)request;
        _analyticsScreenName = message.AnalyticsScreenName;
        _closeAction = message.CloseAction;
        // Minimum and preferred width are set together, so the window takes this width even for a
        // short text. Without a width in the message it is DefaultWidth, which also undoes the
        // width of the message before.
        _windowLayoutElement.MinWidth = _windowLayoutElement.PreferredWidth = message.WindowMaxWidth ?? DefaultWidth;

        _titleLabel.LocalizedString = message.Title;
        _titleLabel.ApplyStyle(message.TitleTextStyle ?? _defaultTitleTextStyle);
        _subtitleLabel.ShowIfAny(message.Subtitle);
        _subtitleLabel.ApplyStyle(message.SubtitleTextStyle ?? _defaultSubtitleTextStyle);
        _bodyLabel.ShowIfAny(message.Body);
        _bodyLabel.ApplyStyle(message.BodyTextStyle ?? _defaultBodyTextStyle);
        // The parent is the column that holds both texts. It goes only when both are missing, so
        // that it takes no room beside the picture.
        _bodyLabel.Transform.Parent!.Owner.SetActive(message.Subtitle is not null || message.Body is not null);

        GreenButton.SetButton(message.GreenButton, out _greenButtonAction);
        RedButton.SetButton(message.RedButton, out _redButtonAction);
        var hasButtons = message.GreenButton is not null || message.RedButton is not null;
        _buttonsRoot.SetActive(hasButtons);

        // A message that offers no way out waits on something: it turns a spinner, so that the game does not look stuck.
        _waitingSpinner.SetActive(!hasButtons && !request.Dismissable);
        SetIcons(message.IconSettings);
        CloseButton!.Owner.SetActive(request.Dismissable);
    }

    public void SetIcons(IconSettings? iconSettings) => _genericPopupImage.ApplySettings(iconSettings);

    public void OnGreenButtonClicked() => CloseThenRun(ref _greenButtonAction);

    public void OnRedButtonClicked() => CloseThenRun(ref _redButtonAction);

    /// <summary>
    /// The close button runs the message's close action too, while ClosePopup goes straight to the
    /// base method and skips it.
    /// </summary>
    public override void OnCloseClicked() => CloseThenRun(ref _closeAction);

    /// <summary>Closes without running any action.</summary>
    public void ClosePopup() => base.OnCloseClicked();

    // Closing may reopen this very popup with another message, so the action is taken first.
    private void CloseThenRun(ref Action? slot)
    {
        // The slot is a field that Open writes to. Emptied after closing, it would lose the action
        // of a message that had just reopened the popup; emptied before, it also keeps a second
        // click from running the action twice.
        var action = slot;
        slot = null;
        ClosePopup();
        // The action runs after the popup has closed, so it may request another popup itself. A
        // button without an action just closes.
        action?.Invoke();
    }
}
