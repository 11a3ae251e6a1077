/*
 * Checks two developer tools without a running game: the colour of the frame rate counter, and a
 * pair of text fields that together edit a vector.
 */
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.DevTools;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class DevToolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each threshold belongs to the faster band: 14 is still red, while 15 already has the colour
    /// that lasts up to 24.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 0, 0)]
    [InlineData(15, 1, 0.64705884f, 0)]
    [InlineData(24, 1, 0.64705884f, 0)]
    [InlineData(25, 1, 0.92156863f, 0.015686275f)]
    [InlineData(45, 0, 1, 0)]
    public void The_frame_rate_colour_changes_at_15_25_and_45(int fps, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue, 1), FPSCounter.GetColorForFPS(fps));

    [Fact]
    public void The_pair_of_fields_announces_only_real_changes()
    {
        var (x, y) = (Field("3"), Field("4"));
        var input = new SceneObject("Pair").Add(new Vector2InputField(x, y));
        var changes = new List<Vector2>();
        input.ValueChangedEvent += changes.Add;

        // Starting from (3, 4), "abc" is no number and "4.0" is still 4, so neither is announced;
        // "-5" is, as (-5, 4). SetValue then rewrites both texts without an announcement.
        x.Text = "abc";
        y.Text = "4.0";
        x.Text = "-5";
        input.SetValue(new GridIndex(7, 8));

        Assert.Equal([new Vector2(-5, 4)], changes);
        Assert.Equal(("7", "8"), (x.Text, y.Text));
    }

    private static TextField Field(string text)
    {
        var owner = RectTransform.Create("Field").Owner;
        return owner.Add(new TextField { Display = owner.Add<TextGraphic>(), Text = text });
    }
}
