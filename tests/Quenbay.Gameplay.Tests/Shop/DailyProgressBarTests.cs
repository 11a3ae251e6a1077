using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Features.Shop.Views.Returning;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class DailyProgressBarTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bar_filled_in_while_its_popup_is_hidden_fills_once_the_popup_is_shown()
    {
        var popup = new SceneObject("Hidden popup", active: false);
        var bar = Ui.TemplateOf<DailyProgressPopupMilestoneBar>().Instantiate(popup.Transform);
        var filler = bar.Owner.GetAllInChildren<ProgressBar>(includeInactive: true).Single();

        bar.SetState(DailyRewardState.Pending, from: 0.25f, to: 1, currentDay: 3);
        _game.Settle(3);

        Assert.Empty(_game.Errors);

        popup.SetActive(true);
        _game.Settle(3);

        Assert.Empty(_game.Errors);
        Assert.Equal(1, filler.ShownProgress, 3);
    }
}
