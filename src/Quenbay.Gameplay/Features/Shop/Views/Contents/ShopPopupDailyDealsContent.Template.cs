using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

public sealed partial class ShopPopupDailyDealsContent
{
    public override Widget Build()
    {
        var timer = TimerPill().Ref(out VorrText timerLabel).Ref(out _timerRoot);
        timer.With(_timerText = new DateTimeCustomFormatTimerView(timerLabel));
        var row = Row(Embed(out _videoDeal), Embed(_cashDeal = new()), Embed(_goldDeal = new()), Embed(out _specialDeal)).Gap(Space.Large).Pad(Space.Medium);
        var scroller = CentredScrollRow(_scrollRect = new ScrollView(), row);
        var left = RoundButton(Skin.Chevron, () => _scrollRect.HorizontalNormalizedPosition = 0, Tone.Blue, 96).Rotate(180).Ref(out SceneObject leftArrow);
        var right = RoundButton(Skin.Chevron, () => _scrollRect.HorizontalNormalizedPosition = 1, Tone.Blue, 96).Ref(out SceneObject rightArrow);
        scroller.With(_scrollRectArrowsController = new ScrollRectScrollArrowsController(row.Rect, _scrollRect, leftArrow, rightArrow));
        return Page("shop_daily_deals", Column(Row(timer).Height(80), Row(left, scroller.Fill(), right).Gap(Space.Small).Fill().FillHeight()).Gap(Space.Small));
    }
}
