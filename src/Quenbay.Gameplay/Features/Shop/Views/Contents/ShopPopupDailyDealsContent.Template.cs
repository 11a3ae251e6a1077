/*
 * Builds the daily deals page, with the countdown pill on top and below it a scrolling row of four
 * deal frames between two arrows. Build assigns the widget fields that the rest of the class works
 * with, so it must run before Initialize and SetVisible.
 */
using Quenbay.Engine.UI.Controls;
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
        _scrollRectArrowsController = ScrollArrows(scroller, _scrollRect, row, out var left, out var right);
        return Page("shop_daily_deals", Column(Row(timer).Height(80), RowAcrossScreen(left, scroller.Fill(), right).Gap(Space.Small).Fill().FillHeight()).Gap(Space.Small));
    }
}
