using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>Keeps the player waiting until its requester closes it.</summary>
public sealed class SpinnerPopup : Popup
{
    private VorrText _text = null!;
    private string _analyticsScreenName = ScreenView.None;

    public override string AnalyticsScreenName => _analyticsScreenName;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var wait = (SpinnerPopupRequest)request;
        _analyticsScreenName = wait.AnalyticsScreenName;
        _text.LocalizedString = wait.Text;
    }

    public override void OnCloseClicked()
    {
    }

    // A dark plate keeps the words readable over whatever the waiting screen leaves below it.
    protected override Widget Build() => Bare(Column(Spinner(200), Outlined(size: FontSize.Size58).Ref(out _text))
        .Gap(Space.Large).Pad(Space.Huge, Space.Large).Skin(Skin.Rounded).Tint(Palette.Navy.WithAlpha(0.8f)));
}
