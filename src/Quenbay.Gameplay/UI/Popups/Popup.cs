using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The base of every game popup: it shows one request and closes itself through the popup manager.</summary>
public abstract class Popup : BasePopup
{
    public PopupRequest? Request { get; private set; }

    /// <summary>True from opening until the close animation has ended.</summary>
    public override bool IsOpen => Request is not null;

    protected internal PopupManager PopupManager { get; internal set; } = null!;

    /// <summary>Runs once, after the popup is built. Overrides pick the services they need.</summary>
    public virtual void Initialize(Model model, PopupViewModel viewModel) => Initialize(viewModel.CanvasScaler);

    public virtual void Open(PopupRequest request)
    {
        Request = request;
        CatchClicksOutside(!request.ShowModalBackground);
        OpenInternal();
    }

    public virtual void Close(bool instant) => CloseInternal(instant);

    public void Refresh(PopupRequest request)
    {
        Close(instant: true);
        Open(request);
    }

    public T? GetRequest<T>()
        where T : PopupRequest => (T?)Request;

    public override void OnCloseClicked()
    {
        if (Request is not null && !IsClosing)
        {
            AudioManager.PlayClip(Clip.PopupClose);
            PopupManager.ClosePopup(Request, instant: !HasAnimation);
        }
    }

    public override void OnModalBackgroundClicked() => Dismiss();

    public override void OnBackButtonPressed() => Dismiss();

    protected override void Closed()
    {
        Request = null;
        base.Closed();
    }

    protected override void OnDestroy()
    {
        Request = null;
        base.OnDestroy();
    }

    private void Dismiss()
    {
        if (Request is { Dismissable: true })
        {
            OnCloseClicked();
        }
    }
}
