/*
 * Checks the sizes and positions that anchors, layout groups and content fitting give to
 * rectangles, and that settled text costs no allocations. Tests build a small tree under the
 * fixture's 1000 by 600 canvas, run layout by stepping the host or forcing an update, and compare
 * the resulting rectangles. The allocation tests first run the same work unmeasured, so that
 * one-time setup is not counted.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Engine.Tests.UI;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void Stretched_rectangles_follow_the_window_and_keep_their_place_when_moved_in_the_world()
    {
        var panel = RectTransform.Create("Panel", Root);
        panel.Stretch(new Padding(10, 30, 20, 40));
        var corner = RectTransform.Create("Corner", panel);
        corner.Place(Vector2.One, Vector2.One, Vector2.Zero, new Vector2(10));
        // Moving it in world space must change its offset from the anchor, not the anchor itself,
        // so it still follows the panel's corner after the resize.
        corner.Position -= new Vector3(50, 0, 0);

        Screen.Resize(1200, 800);
        Host.Step();

        // The padding reads left, right, top, bottom: 1200 - 10 - 30 = 1160 wide and 800 - 20 - 40
        // = 740 high. The corner's centre is the panel's top right, (1170, 780), less 50.
        Assert.Equal(new Rect(10, 40, 1160, 740), panel.ScreenRect);
        Assert.Equal(new Vector2(1120, 780), corner.ScreenRect.Center);
    }

    /// <summary>
    /// Spacing takes 10 first. At 500, the 190 left beyond the preferred 300 go to the flexible B.
    /// At 210, the 100 left beyond both minimums are shared in proportion to the missing 50 and
    /// 150, giving 75 and 125. At 50 the minimums stand and the row overflows.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 390)]
    [InlineData(310, 100, 200)]
    [InlineData(210, 75, 125)]
    [InlineData(50, 50, 50)]
    public void A_row_gives_minimum_then_preferred_then_flexible_room(float width, float first, float second)
    {
        var row = AddRect(Root, 0, 0, width, 100, hittable: false);
        row.Owner.Add(new HorizontalLayoutGroup { Spacing = 10 });
        var (a, b) = (RectTransform.Create("A", row), RectTransform.Create("B", row));
        a.Owner.Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        b.Owner.Add(new LayoutElement { MinWidth = 50, PreferredWidth = 200, FlexibleWidth = 1 });

        Host.Step();

        Assert.Equal((first, second, first + 10), (a.Rect.Width, b.Rect.Width, b.ScreenRect.X));
    }

    [Fact]
    public void A_row_that_leaves_the_widths_alone_keeps_the_width_a_stretched_child_has()
    {
        var row = AddRect(Root, 0, 0, 300, 100, hittable: false);
        row.Owner.Add(new HorizontalLayoutGroup { ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        var child = RectTransform.Create("Child", row);
        child.Stretch(new Padding(50, 50, 0, 0));

        Host.Step();
        // A second frame shows that layout settles and does not shift or resize the child again
        // from its own result.
        Host.Step();

        Assert.Equal((200, 50), (child.Rect.Width, child.ScreenRect.X));
    }

    [Fact]
    public void A_fitted_column_follows_its_wrapped_text_and_its_hidden_children()
    {
        var column = AddRect(Root, 0, 0, 300, 0, hittable: false);
        column.Owner.Add(new VerticalLayoutGroup { Padding = 10 });
        column.Owner.Add(new ContentSizeFitter { FitsWidth = false });
        var text = RectTransform.Create("Text", column).Owner.Add(new TextGraphic { Text = "One", PointSize = 50 });
        Host.Step();
        // The padding adds 10 above and 10 below, so the rest is the height of one line.
        var line = column.Rect.Height - 20;

        text.Text = "One line <color=#FF0000>or more</color>";
        // Forces layout at once, so the new height can be read without a frame passing.
        LayoutSystem.ForceUpdate();
        Assert.Equal((2 * line) + 20, column.Rect.Height, 0.01);

        // A hidden child gives up its room, leaving just the padding of 20.
        text.Owner.SetActive(false);
        Host.Step();
        Assert.Equal(20, column.Rect.Height);
    }

    [Fact]
    public void Best_fit_keeps_an_outlined_text_in_its_rectangle_and_settled_frames_allocate_nothing()
    {
        var rect = AddRect(Root, 0, 0, 200, 60, hittable: false);
        var text = rect.Owner.Add(new TextGraphic { Text = "Überlänge ﻣﺮﺣﺒﺎ <b>bold</b>", PointSize = 84, BestFit = true });
        rect.Owner.Add<Outline>();
        text.UpdateMesh();

        // The 18 visible glyphs are 9, 5 and 4 letters; spaces and tags make no quads. The outline
        // doubles the count.
        Assert.Equal(18 * 2 * QuadMesh.CornersPerQuad, text.Mesh.Count);
        // The union stays equal to the inflated rectangle only if no corner of the mesh lies more
        // than 8 outside the text's own rectangle.
        Assert.Equal(rect.Rect.Inflate(8), rect.Rect.Inflate(8).Union(text.Mesh.CalculateBounds()));

        InputFeed.MouseMoved(new Vector2(20));
        Host.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_text_that_changes_to_one_of_the_same_length_is_laid_out_and_drawn_again_without_garbage()
    {
        var row = AddRect(Root, 0, 0, 0, 60, hittable: false);
        row.Owner.Add(new HorizontalLayoutGroup { Padding = 10 });
        row.Owner.Add(new ContentSizeFitter());
        var text = RectTransform.Create("Text", row).Owner.Add(new TextGraphic { Text = "1,234/5,678", PointSize = 40 });
        text.Owner.Add<Outline>();
        text.Owner.Add<Shadow>();
        string[] values = ["1,235/5,678", "1,234/5,679", "9,234/5,078"];
        foreach (var value in values)
        {
            Show(value);
        }

        // Both readings follow the last of the values, so they compare the same text before and
        // after the measured round.
        var (width, quads) = (row.Rect.Width, text.Mesh.Count);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var value in values)
        {
            Show(value);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((width, quads), (row.Rect.Width, text.Mesh.Count));
        // Padding alone makes 20, so a greater width proves that the text was measured.
        Assert.True(width > 20);

        void Show(string value)
        {
            text.Text = value;
            Host.Step();
            text.UpdateMesh();
        }
    }
}
