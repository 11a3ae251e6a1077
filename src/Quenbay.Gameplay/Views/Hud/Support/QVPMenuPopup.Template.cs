/*
 * Builds the support menu's widgets: a row of tabs over one area that holds all the pages. It
 * fills the fields that the rest of the class works with, so it must run before Initialize.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

public sealed partial class QVPMenuPopup
{
    protected override Widget Build()
    {
        QVPMenuContentView[] views = [new QVPNewsLetterContentView(), new QVPOtherGamesContentView(), new QVPFaqContentView(), new QVPGiftsContentView()];
        _contentViews.AddRange(views);
        _tabController = new QVPMenuPopupTabController();
        // Each tab's id must equal the Tab of one page above, because ToggleContent finds the page
        // by that value.
        var tabs = Tabs(
            _tabController,
            Tab(new QVPMenuPopupTabView(), QVPMenuTab.NewsLetter, "qvp_tab_newsletter", "mail"),
            Tab(new QVPMenuPopupTabView(), QVPMenuTab.OtherGames, "qvp_tab_other_games", "game"),
            Tab(new QVPMenuPopupTabView(), QVPMenuTab.Faq, "qvp_tab_faq", "question"),
            Tab(new QVPMenuPopupTabView(), QVPMenuTab.Gifts, "qvp_tab_gifts", "gift"));
        // The dialog gets no title here; ToggleContent writes the active page's header into
        // _headerText.
        return Dialog(title: null, width: 1800, content: Column(
            tabs.Gap(Space.Small),
            Stack(views.Select(view => Embed(view).Stretch(new(Space.Small, Space.Small, Space.Small, Space.Small)))).Height(700).Fill()))
            .Ref(out _headerText);
    }
}
