using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>A popup whose whole face is an event's downloaded poster.</summary>
public abstract class BaseAnnouncementPopup : Popup
{
    private SceneObject _frame = null!;
    private AspectRatioFitter _aspectRatioFitter = null!;
    private Image _image = null!;
    private SimpleAnnouncementPopupRequest? _request;
    private LoadedAsset? _loadedAsset;

    public override string AnalyticsScreenName => ScreenView.SimpleEventAnnouncement;

    public Sprite? Background => _image.Sprite;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _request = (SimpleAnnouncementPopupRequest)request;
        _loadedAsset = _request.Poster;
        SetBackground(_loadedAsset);
    }

    /// <summary>Shows the poster in its own proportions; without one the frame folds away, leaving the countdown and the button.</summary>
    public void SetBackground(LoadedAsset loadedAsset)
    {
        var image = loadedAsset.GetImage(LoadedAssetImageKey.Background);
        if (image is null)
        {
            _aspectRatioFitter.Enabled = false;
            _aspectRatioFitter.RectTransform.SizeDelta = Vector2.Zero;
        }
        else
        {
            _aspectRatioFitter.AspectRatio = image.Texture.Width / (float)image.Texture.Height;
            _aspectRatioFitter.Enabled = true;
        }

        // An image without a sprite draws a plain rectangle, which would stand as a blank box where the poster should be.
        _frame.SetActive(image is not null);
        _image.Sprite = image;
    }

    /// <summary>The poster's frame, in which the poster keeps its own proportions.</summary>
    protected Widget Poster(float width, float height)
    {
        var picture = new Widget("Poster").With(_image = new Image { PreserveAspect = true })
            .With(_aspectRatioFitter = new AspectRatioFitter { AspectRatio = width / height });
        return Stack(picture).Named("PosterFrame").Size(width, height).With(new RectMask { CornerRadius = 28 }).Ref(out _frame);
    }

    /// <summary>
    /// A poster that stands in for the player's language gives way to the one in it as soon as that has arrived. One whose owner
    /// has let go of it, as when its event is withdrawn or over, has lost its pictures: the popup goes with it rather than stand
    /// empty.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_request?.Poster is not { } poster)
        {
            return;
        }

        if (!poster.IsValid)
        {
            _request = null;
            PopupManager.RemovePopupRequest(Request!, instant: true);
        }
        else if (poster != _loadedAsset)
        {
            _loadedAsset = poster;
            SetBackground(poster);
        }
    }

    protected override void Closed()
    {
        _request = null;
        _loadedAsset = null;
        base.Closed();
    }
}
