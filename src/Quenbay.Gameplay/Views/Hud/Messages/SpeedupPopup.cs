using System.Globalization;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>Shows a running process with the offers to shorten it, and closes when it ends.</summary>
public sealed class SpeedupPopup : Popup
{
    private readonly GenericPopupButton _redButton = new();
    private VorrText _titleLabel = null!;
    private VorrText _subtitleLabel = null!;
    private GenericPopupImage _genericPopupImage = null!;
    private UpspeedableProcessView _upspeedableProcessView = null!;
    private string _analyticsScreenName = ScreenView.None;
    private Action? _cancelButtonAction;

    public override string AnalyticsScreenName => _analyticsScreenName;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var offer = (SpeedupPopupRequest)request;
        _analyticsScreenName = string.Format(CultureInfo.InvariantCulture, ScreenView.SpeedupFormat, offer.AnalyticsScreenName);
        _titleLabel.LocalizedString = offer.Title;
        _subtitleLabel.ShowIfAny(offer.Subtitle);
        // A process that cannot be halved, such as a demolition, has no title for its video button: the greyed button then says
        // what it would do, rather than showing an empty box.
        _upspeedableProcessView.SetVideoButtonTitle(offer.LeftButtonTitle);
        _redButton.SetButton(offer.CancelButton, out _cancelButtonAction);
        _genericPopupImage.ApplySettings(offer.IconSettings);
        _upspeedableProcessView.Initialize(offer.UpspeedableProcess!, OnCloseClicked, PopupManager);
    }

    public void OnCancelClicked()
    {
        var action = _cancelButtonAction;
        _cancelButtonAction = null;
        OnCloseClicked();
        action?.Invoke();
    }

    protected override Widget Build() =>
        Dialog(title: null, width: 1280, content: Column(
            Heading().Ref(out _subtitleLabel),
            Embed(out _genericPopupImage),
            Embed(out _upspeedableProcessView),
            _redButton.Build(OnCancelClicked).Named("Red")))
        .Ref(out _titleLabel);

    protected override void Closed()
    {
        _cancelButtonAction = null;
        _upspeedableProcessView.Deinitialize();
        base.Closed();
    }
}
