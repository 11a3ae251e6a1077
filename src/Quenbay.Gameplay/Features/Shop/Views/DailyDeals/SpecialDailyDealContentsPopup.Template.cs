using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

public sealed partial class SpecialDailyDealContentsPopup
{
    protected override Widget Build()
    {
        var highlights = Row().Gap(Space.Large).Ref(out _highlightRewardItemsParent);
        // A cell holds a whole item, its name under its frame; the list shows the highlighted row and one row more unscrolled.
        var others = Grid(4, 300, 380).Ref(out _rewardItemsParent);
        var list = Scroller(_scrollRect = new ScrollView(), Column(Heading("special_deal_contents"), highlights, others).Gap(Space.Medium), vertical: true)
            .Height(920);
        var side = Column(
                Portrait(FrameGradientType.Purple, Sparkles(), Icon(300).Ref(out _icon)).Size(420, 420),
                Embed(_iapButton = new IAPButton()).Width(420))
            .Gap(Space.Medium);
        return Dialog(title: null, width: 1900, content: Row(side, list.Fill()).Gap(Space.Large)).Ref(out _title);
    }
}
