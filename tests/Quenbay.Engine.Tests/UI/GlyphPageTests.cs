/*
 * Checks how text labels share glyph pages: when glyphs are drawn, when they are reused, and when
 * a page can be freed. The tests change a label, its canvas or its visibility, call Draw to render
 * a frame, and then compare the label's Page, the page's glyph count or its texels. A label has no
 * page until its glyphs have been prepared or drawn, so Page is read only after that. The base
 * fixture also fails a test on disposal if the host collected errors.
 */
using System.Runtime.CompilerServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;
using SkiaSharp;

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
        // The fixed seed gives the same run of scales every time, so a failure can be repeated.
        var random = new System.Random(19);
        // These 200 frames let the page take whatever glyphs the range of scales from 0 to 1.3
        // calls for; the 600 after them may add none.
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
    public void A_faded_out_panel_draws_its_glyphs_a_few_a_frame_ahead_and_then_shows_without_drawing_any()
    {
        var panel = AddRect(Root, 0, 0, 1000, 600, hittable: false);
        var group = panel.Owner.Add(new CanvasGroup { Alpha = 0 });
        var labels = Enumerable.Range(0, 5).Select(i => AddRect(panel, 10, 10 + (i * 110), 980, 100, hittable: false).Owner.Add(
            new TextGraphic { Text = $"Line {i}: Quick brown foxes", PointSize = 40 + i })).ToList();
        Draw();
        // At alpha 0 a normal frame prepares nothing, so the calls below start from labels without
        // pages.
        Assert.All(labels, label => Assert.Null(label.Page));

        var canvas = Root.Owner.Get<Canvas>()!;
        // Counting starts at 1 because the call that returns true ends the loop without entering
        // its body.
        var calls = 1;
        while (!canvas.PrepareMeshes(panel, glyphBudget: 20))
        {
            calls++;
        }

        // At least 3 calls show that the budget of 20 glyphs really splits the work, since doing
        // it all at once would leave the count at 1. The upper bound shows that each call makes
        // useful progress.
        Assert.InRange(calls, 3, 20);
        Assert.All(labels, label => Assert.NotNull(label.Page));
        // The counter is static and runs on across labels and pages, so only its change over the
        // next frame counts.
        var drawn = GlyphPage.GlyphsDrawn;
        group.Alpha = 1;
        Draw();
        Assert.Equal(drawn, GlyphPage.GlyphsDrawn);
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
        // Only a weak reference is kept here, since a strong one would itself keep the page alive
        // and defeat the check below.
        var firstPage = Watch(hidden);
        hidden.Owner.SetActive(false);

        Assert.True(ResizeUntilMovedOn(shown, firstPage), "The shown text never filled its page.");
        Draw();
        // The second collection takes what was let go of only by the finalizers that ran after the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstPage.IsAlive);

        hidden.Owner.SetActive(true);
        Draw();
        // Shown again, the label joins the page now in use and does not depend on the one that was
        // freed.
        Assert.Same(shown.Page, hidden.Page);
    }

    [Fact]
    public void New_glyphs_go_onto_a_drawn_page_without_reading_it_back_and_leave_the_old_ones_untouched()
    {
        // Reading a page back from the graphics card and uploading it again stalled first frames of popups full of new text.
        var first = AddRect(Root, 10, 10, 400, 80, hittable: false).Owner.Add(new TextGraphic { Text = "Ab", PointSize = 40 });
        Draw();
        var page = first.Page!;
        Assert.True(page.Texture.HoldsTexels);
        using var before = page.Texture.ReadPixels();
        var glyphs = page.GlyphCount;

        // These letters share none with the first label, so the glyph count has to rise.
        AddRect(Root, 10, 200, 400, 80, hittable: false).Owner.Add(new TextGraphic { Text = "xyz", PointSize = 40 });
        Draw();

        Assert.True(page.Texture.HoldsTexels);
        Assert.True(page.GlyphCount > glyphs);
        using var after = page.Texture.ReadPixels();
        var old = before.GetPixelSpan();
        var now = after.GetPixelSpan();
        var (kept, added) = (true, false);
        for (var i = 0; i < old.Length; i++)
        {
            // A byte that held ink must keep its value, and at least one empty byte must gain
            // some. For example, 200 staying 200 is kept, 200 becoming 180 fails, and 0 becoming
            // 90 counts as added.
            kept &= old[i] == 0 || now[i] == old[i];
            added |= old[i] == 0 && now[i] != 0;
        }

        Assert.True(kept, "A glyph already on the page changed.");
        Assert.True(added, "The new glyphs were not drawn.");
    }

    [Fact]
    public void A_page_holds_only_the_coverage_of_its_glyphs_and_text_still_draws_in_its_own_colour()
    {
        // A byte a texel: the page takes a quarter of the memory, and the colour comes from the vertices.
        var rect = AddRect(Root, 100, 100, 800, 300, hittable: false);
        var label = rect.Owner.Add(new TextGraphic { Text = "MMMM", PointSize = 200, Color = new Color(1, 0, 0) });
        // Steps and captures by hand because Draw throws its picture away, and here the picture
        // itself is examined.
        Host.Step();
        using var screen = Graphics.CaptureScreen();
        using var pixels = screen.ReadPixels();
        using var page = label.Page!.Texture.ReadPixels();

        Assert.Equal(1, page.BytesPerPixel);
        var colours = pixels.Pixels.Where(pixel => pixel.Alpha == 255 && pixel != SKColors.Black).Distinct().ToList();
        Assert.Contains(new SKColor(255, 0, 0), colours);
        // Glyph edges blend with what lies behind them, so darker reds such as (128, 0, 0) pass
        // while (0, 128, 0) does not. The check before this one requires full red where coverage
        // is complete.
        Assert.All(colours, colour => Assert.True(colour.Red >= colour.Green && colour.Green == colour.Blue, $"{colour} is not the text's red."));
    }

    /// <summary>
    /// Reading the weak reference's target makes a strong one for a moment. Keeping the loop in a
    /// frame of its own stops that reference from lingering in the test while it collects.
    /// </summary>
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

    /// <summary>
    /// The captured picture is dropped at once, because its callers look only at what rendering
    /// leaves on labels and pages.
    /// </summary>
    private void Draw()
    {
        Host.Step();
        Graphics.CaptureScreen().Dispose();
    }
}
