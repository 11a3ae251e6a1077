using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>The canvas in the world that holds the overlays of one island group, and decides whether they take touches.</summary>
public sealed class OverlayManager(GraphicRaycaster raycaster) : Component, IInputHandler
{
    public const string LayerName = "Overlays";

    /// <summary>World units to a canvas unit, once the camera is far enough out for the overlays to stop growing.</summary>
    public const float LargestScale = 0.95f;

    private const float SmallestScale = 0.36f;
    private const float ScalePerZoom = 0.5f / 600;

    private readonly HashSet<AllowOverlayTypeRequest> _requests = [];
    private readonly HashSet<Type> _allowedTypes = [];
    private InputDisableRequestHandler? _inputDisableRequestHandler;

    public event Action<bool>? InteractionEnabledChangedEvent;

    public InputHandlerFlags Flags { get; private set; }

    public bool InteractionDisabled { get; private set; }

    public static OverlayManager Create(Transform? parent)
    {
        var owner = RectTransform.Create(nameof(OverlayManager), parent).Owner;
        owner.Layer = Layers.FromName(LayerName);
        owner.Add(new Canvas { Mode = CanvasMode.World, SortingLayer = SortingLayers.Overlays, GroupsDrawsByTexture = true });
        return owner.Add(new OverlayManager(owner.Add<GraphicRaycaster>()));
    }

    public void Initialize(InputDisableRequestHandler handler, InputHandlerFlags flags)
    {
        (_inputDisableRequestHandler, Flags) = (handler, flags);
        handler.RegisterInputHandler(this);
    }

    public void EnableInput() => UpdateInput(interactionDisabled: false);

    public void DisableInput() => UpdateInput(interactionDisabled: true);

    public void AddRequest(AllowOverlayTypeRequest request)
    {
        if (_requests.Add(request))
        {
            UpdateAllowedTypes();
        }
    }

    public void RemoveRequest(AllowOverlayTypeRequest request)
    {
        if (_requests.Remove(request))
        {
            UpdateAllowedTypes();
        }
    }

    /// <summary>
    /// Within the screen area, in pixels, only the overlays of the given object take touches; the others let them through to what
    /// lies below. Null for none.
    /// </summary>
    public void FavourWithin(Rect? screenArea, SceneObject? linkedTo) =>
        raycaster.Exclusive = screenArea is { } area ? (area, linkedTo?.GetInParent<OverlayLink>()?.OverlayParent) : null;

    public bool CanShow(Type overlayClass) => !InteractionDisabled || _allowedTypes.Contains(overlayClass);

    /// <param name="renderer">Whose bounds the overlays follow; it counts only for an object's first overlay.</param>
    public T CreateOverlay<T>(SceneObject linkedTo, Template<Overlay> template, Renderer? renderer = null)
        where T : Overlay
    {
        var link = linkedTo.Get<OverlayLink>()
            ?? linkedTo.Add(new OverlayLink(RectTransform.Create($"Overlay({linkedTo.Name})", Transform, active: false), renderer));
        return (T)template.Instantiate(link.OverlayParent);
    }

    protected override void OnCreate() => OnUpdate();

    // Over the zooms at which the city is played, overlays keep their size on the screen, so that they stay easy to read and to hit.
    protected override void OnUpdate()
    {
        var scale = Math.Clamp((Camera.Main is { } camera ? GameCanvas.LayoutHalfHeight(camera) : 0) * ScalePerZoom, SmallestScale, LargestScale);
        if (scale != Transform.LocalScale.X)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    protected override void OnDestroy()
    {
        InteractionEnabledChangedEvent = null;
        _inputDisableRequestHandler?.UnregisterInputHandler(this);
    }

    private void UpdateAllowedTypes()
    {
        _allowedTypes.Clear();
        _allowedTypes.UnionWith(_requests.SelectMany(request => request.AllowedTypes));
        UpdateInput(InteractionDisabled);
    }

    private void UpdateInput(bool interactionDisabled)
    {
        InteractionDisabled = interactionDisabled;
        raycaster.Enabled = !interactionDisabled || _allowedTypes.Count > 0;
        InteractionEnabledChangedEvent?.Invoke(!interactionDisabled);
    }
}
