/*
 * Checks when ViewportVisibilityUpdater gives its handlers a verdict, and which one. The
 * constructor puts an updater on the camera's object, because the static AddHandler takes none and
 * reports an error when the scene has none. Each test then registers recording handlers, changes
 * the camera or its object, steps the host and compares the verdicts in order.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Visibility;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ViewportVisibilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 100 });

    public ViewportVisibilityTests() => _camera.Owner.Add(new ViewportVisibilityUpdater(_camera));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Handlers_hear_their_verdict_after_every_move_or_zoom_and_nothing_while_the_camera_rests()
    {
        var near = new Handler(new Rect(-10, -10, 20, 20), null);
        var far = new Handler(new Rect(5000, 0, 10, 10), null);
        // Without bounds or a zoom level a handler counts as visible wherever the camera is.
        var anywhere = new Handler(null, null);
        ViewportVisibilityUpdater.AddHandler(near, updateVisibility: true);
        ViewportVisibilityUpdater.AddHandler(far, updateVisibility: false);
        ViewportVisibilityUpdater.AddHandler(anywhere, updateVisibility: false);
        _host.Step(5);
        _camera.Transform.Position = new Vector3(5000, 0, 0);
        _host.Step(5);

        // Being added with updateVisibility: true gives near one verdict more. The first step
        // gives each handler one, the four resting steps none, and the move to x = 5000 one more.
        Assert.Equal([true, true, false], near.Verdicts);
        Assert.Equal([false, true], far.Verdicts);
        Assert.Equal([true, true], anywhere.Verdicts);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(100.5f, false)]
    public void A_handler_with_a_zoom_level_is_hidden_once_the_camera_is_further_out_even_on_screen(float size, bool visible)
    {
        var handler = new Handler(new Rect(-10, -10, 20, 20), 100);
        ViewportVisibilityUpdater.AddHandler(handler, updateVisibility: false);

        // The limit is inclusive: 100 against a zoom level of 100 still shows, 100.5 hides.
        _camera.OrthographicSize = size;
        _host.Step();

        Assert.Equal([visible], handler.Verdicts);
    }

    [Fact]
    public void A_handler_added_without_an_updater_is_reported_and_left_out()
    {
        _camera.Owner.Destroy();
        _host.Step();
        var handler = new Handler(null, null);

        ViewportVisibilityUpdater.AddHandler(handler, updateVisibility: true);
        // Removing a handler that was never taken in must not throw either.
        ViewportVisibilityUpdater.TryRemoveHandler(handler);

        Assert.Empty(handler.Verdicts);
        Assert.Contains(_host.Errors, error => error.Contains("There is no ViewportVisibilityUpdater instance available in the current scene!"));
    }

    private sealed class Handler(Rect? bounds, int? zoomLevel) : IViewportVisibilityChangedHandler
    {
        public List<bool> Verdicts { get; } = [];

        public string Name => "Handler";

        public Rect? Bounds => bounds;

        public int? ZoomLevel => zoomLevel;

        public void UpdateVisibility(bool visible) => Verdicts.Add(visible);
    }
}
