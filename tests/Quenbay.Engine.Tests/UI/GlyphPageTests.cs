using System.Runtime.CompilerServices;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;

namespace Quenbay.Engine.Tests.UI;

public sealed class GlyphPageTests : CanvasFixture
{
    public GlyphPageTests() => new SceneObject("Camera").Add(new Camera { OrthographicSize = 10 });

    [Fact]
    public void A_label_that_grows_and_shrinks_at_uneven_steps_draws_its_glyphs_once_and_then_reuses_them()
    {
        // A pling's label springs from nothing to a little past its size; frame times never repeat, so neither do the scales.
        var rect = AddRect(Root, 400, 300, 200, 80, hittable: false);
        var label = rect.Owner.Add(new TextGraphic { Text = "+1 -1", PointSize = 44 });
        rect.Owner.Add<Outline>();
        var random = new System.Random(19);
        ScaleAtRandom(200);
        var (page, glyphs) = (label.Page, label.Page!.GlyphCount);

        ScaleAtRandom(600);

        Assert.Same(page, label.Page);
        Assert.Equal(glyphs, page!.GlyphCount);

        void ScaleAtRandom(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var scale = (float)random.NextDouble() * 1.3f;
                rect.LocalScale = new Vector3(scale, scale, 1);
                Draw();
            }
        }
    }

    [Fact]
    public void A_hidden_label_lets_go_of_its_page_so_that_pages_filled_by_resizing_the_window_are_freed()
    {
        // Every new screen size draws the shown glyphs afresh, and large ones fill a page in a few sizes.
        var hidden = AddRect(Root, 10, 10, 300, 60, hittable: false).Owner.Add(new TextGraphic { Text = "Hidden", PointSize = 40 });
        var shown = AddRect(Root, 10, 100, 990, 400, hittable: false).Owner.Add(new TextGraphic
        {
            Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789",
            PointSize = 150,
        });
        Draw();
        var firstPage = Watch(hidden);
        hidden.Owner.SetActive(false);

        Assert.True(ResizeUntilMovedOn(shown, firstPage), "The shown text never filled its page.");
        Draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstPage.IsAlive);

        hidden.Owner.SetActive(true);
        Draw();
        Assert.Same(shown.Page, hidden.Page);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool ResizeUntilMovedOn(TextGraphic shown, WeakReference page)
    {
        var canvas = Root.Owner.Get<Canvas>()!;
        for (var size = 1f; size > 0.8f; size -= 0.02f)
        {
            canvas.ScaleFactor = size;
            Draw();
            if (!ReferenceEquals(page.Target, shown.Page))
            {
                return true;
            }
        }

        return false;
    }

    // Outside the test's own frame, so that no local keeps the page alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(TextGraphic text) => new(text.Page);

    private void Draw()
    {
        Host.Step();
        Graphics.CaptureScreen().Dispose();
    }
}
