using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.World.Pictures;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class LevelShieldTextTests
{
    // The shield's art fills 108 of its 128 pixels across, and its coloured face four fifths of that.
    private const float FaceWidthShare = 108f / 128 * 0.8f;

    // A level out of the highest, as "3/10", or the word for the highest level is longer than a single number: it has to shrink
    // onto the shield's face, not run over its rim and out past its sides, in every script.
    [Theory]
    [InlineData("building/shop", "English")]
    [InlineData("building/shop", "Arabic")]
    [InlineData("building/landmark-max", "German")]
    [InlineData("building/landmark-max", "Arabic")]
    public void The_text_on_a_level_shield_stays_on_its_face(string state, string language)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(1280, 720);
        ScreenBook.All.Show(state, game);
        game.Settle();

        var shields = Scenes.FindAll<BuildingLevelView>().Where(shield => shield.Owner.ActiveInHierarchy).ToList();
        var written = shields.Select(shield => (Shield: shield, Text: shield.Owner.GetAllInChildren<VorrText>().First()!))
            .Where(pair => pair.Text.Text.Length > 1).ToList();
        Assert.NotEmpty(written);
        Assert.All(written, pair =>
        {
            pair.Text.UpdateMesh();
            var face = ((RectTransform)pair.Shield.Owner.Transform).Rect.Width * FaceWidthShare;
            var width = pair.Text.MeasureAt(pair.Text.ShownSize).X;
            Assert.True(width <= face, $"'{pair.Text.Text}' is {width:0.#} wide on a face {face:0.#} wide");
        });
    }
}
