using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

public abstract partial class ShopPopupContentBase
{
    /// <summary>A shop page: its title between two sparks, the banner of a running sale, and the body below.</summary>
    protected Widget Page(string titleKey, Widget body)
    {
        var left = Glyph(Skin.Spark, 72).Ref(out Image leftSpark);
        var right = Glyph(Skin.Spark, 72).Ref(out Image rightSpark);
        var title = Title(titleKey).Style(TextStyleType.BlueDarkStSh).Ref(out VorrText titleText);
        var sale = Row(Chip(Tone.Red, Outlined("sale")), Timer().Ref(out DelayedActionView timer)).Gap(Space.Small).Ref(out SceneObject saleBanner);
        BindTitle(titleText, timer, [saleBanner], leftSpark, rightSpark);
        return Column(Row(left, title, right, sale).Gap(Space.Medium).Height(120), body.Fill().FillHeight())
            .Named(GetType().Name).Gap(Space.Small).Stretch();
    }
}
