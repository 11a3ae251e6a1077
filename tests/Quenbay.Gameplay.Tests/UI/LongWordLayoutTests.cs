using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.Features.Shop.Views.Frames;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

/// <summary>Labels whose words run long in some languages read near their own size, inside the pill, tag, button or sheet that holds them.</summary>
public sealed class LongWordLayoutTests
{
    // Lines are taller than their letters, so a text may pass its box by a little of its height.
    private const float Overhang = 0.1f;

    // The largest scale of a value tag's throb on sale.
    private const float ThrobPeak = 1.16f;

    // The least room between a value tag's two lines, beyond the room their line heights keep.
    private const float LineGap = 4;

    /// <param name="label">The label's translation key, or a piece of its text.</param>
    /// <param name="share">The least share of its own size that the label may shrink to.</param>
    [Theory]
    [InlineData("forge/lanes", "German", "Min", 1280, 720, 0.9f)]
    [InlineData("forge/lanes", "German", "Min", 1024, 768, 0.9f)]
    [InlineData("forge/lanes", "English", "m ", 1024, 768, 0.9f)]
    [InlineData("shop/daily-deals", "German", "Überraschung", 1280, 720, 0.75f)]
    [InlineData("shop/daily-deals", "German", "Überraschung", 1024, 768, 0.75f)]
    [InlineData("shop/daily-deal-contents", "German", "Gebäude", 1280, 720, 0.75f)]
    [InlineData("chests/contents-gold", "German", "Gebäude", 1280, 800, 0.75f)]
    [InlineData("chests/contents-gold", "German", "Gebäude", 1024, 768, 0.75f)]
    [InlineData("chests/contents-gold", "English", "building", 2560, 1440, 0.75f)]
    [InlineData("shop/gold", "German", "iap.value", 1280, 720, 0.75f)]
    [InlineData("shop/gold", "German", "%", 1024, 768, 0.75f)]
    [InlineData("shop/cash", "Arabic", "iap.value", 1280, 720, 0.75f)]
    [InlineData("shop/cash", "Arabic", "٪", 1024, 768, 0.75f)]
    [InlineData("building/shop-exchanging", "German", "exchange_profit_paused", 1280, 720, 0.9f)]
    [InlineData("building/shop-exchanging", "Arabic", "exchange_profit_paused", 1024, 768, 0.9f)]
    [InlineData("building/shop-exchanging", "German", "finish_now", 1280, 720, 0.55f)]
    [InlineData("building/shop-exchanging", "German", "finish_now", 1024, 768, 0.55f)]
    [InlineData("fires/popup", "German", "Sek", 1024, 768, 0.9f)]
    [InlineData("fires/popup", "German", "fire_outbreak.time_left", 1024, 768, 0.9f)]
    [InlineData("fires/popup", "Arabic", "ث", 1024, 768, 0.9f)]
    [InlineData("building/speedup-demolishing", "German", "halve_time", 1280, 720, 0.9f)]
    [InlineData("building/speedup-demolishing", "Arabic", "halve_time", 1024, 768, 0.9f)]
    [InlineData("rewards/receive-displaced", "English", "make room", 1280, 720, 0.9f)]
    [InlineData("rewards/receive-displaced", "German", "Platz machen", 960, 600, 0.9f)]
    [InlineData("wheel/choice", "German", "collect", 1280, 720, 0.7f)]
    [InlineData("wheel/choice", "German", "collect", 960, 600, 0.7f)]
    [InlineData("wheel/choice", "Arabic", "collect", 1024, 768, 0.7f)]
    [InlineData("cross-promo/largest", "Persian", "cross_promo_title", 1920, 1080, 0.9f)]
    [InlineData("cross-promo/wide", "German", "cross_promo_title", 1366, 768, 0.9f)]
    public void A_long_label_keeps_most_of_its_size_inside_its_box(string screen, string language, string label, int width, int height, float share)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        game.Settle();

        var labels = Scenes.FindAll<VorrText>()
            .Where(text => text.IsActiveAndEnabled && (text.LocalizedTextKey == label || text.Text.Contains(label, StringComparison.Ordinal)))
            .ToList();
        Assert.NotEmpty(labels);
        foreach (var text in labels)
        {
            text.UpdateMesh();
            var asked = MathF.Min(text.PointSize, text.MaxPointSize);
            Assert.True(text.ShownSize >= asked * share, $"'{text.Text}' shows at {text.ShownSize:0} of {asked:0}");

            AssertInsideItsBox(text);
        }
    }

    // A chest's card shows how many above what: a name that takes two lines keeps clear of the amount above it.
    [Theory]
    [InlineData("German", 1280, 800)]
    [InlineData("English", 1366, 768)]
    [InlineData("Persian", 1600, 900)]
    public void A_chest_card_name_keeps_clear_of_its_amount(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("chests/contents-gold", game);
        game.Settle();

        var cards = Scenes.FindAll<TreasureChestContentsRewardItemView>().Where(card => card.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var frame = (RectTransform)card.Transform;
            var texts = card.Owner.GetAllInChildren<VorrText>().Where(text => text.IsActiveAndEnabled && text.Text.Length > 0).ToList();
            foreach (var text in texts)
            {
                text.UpdateMesh();
            }

            var shown = texts.Select(text => (text.Text, rect: text.ShownIn(frame))).ToList();
            foreach (var (label, rect) in shown)
            {
                var covered = shown.Where(other => other.Text != label && other.rect.Overlaps(rect)).Select(other => $"'{other.Text}' {other.rect}");
                Assert.True(!covered.Any(), $"'{label}' at {rect} lies on {string.Join(", ", covered)}");
            }
        }
    }

    // A temporary builder is shown by its name instead of an amount. Each Arabic or Persian word of it fits the card's width at full
    // size, so only the room under the picture can make it shrink.
    [Theory]
    [InlineData("rewards/receive-chapter", "Persian", 1280, 720)]
    [InlineData("rewards/receive-chapter", "Arabic", 1280, 720)]
    [InlineData("rewards/receive-chapter", "English", 960, 600)]
    [InlineData("rewards/receive-displaced", "Persian", 1280, 720)]
    public void The_words_of_a_reward_card_stay_on_the_card(string screen, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        game.Settle();

        var labels = Scenes.FindAll<ReceiveRewardPopupScrollRectItem>()
            .SelectMany(item => item.Owner.GetAllInChildren<VorrText>())
            .Where(text => text.IsActiveAndEnabled && text.Text.Length > 0)
            .ToList();
        Assert.NotEmpty(labels);
        foreach (var text in labels)
        {
            text.UpdateMesh();
            AssertInsideItsBox(text);
        }
    }

    // A pack on sale shows its normal amount struck out above the amount it gives: the picture's coins stay clear of it.
    [Theory]
    [InlineData("shop/gold-on-sale", "English", 1280, 720)]
    [InlineData("shop/gold-on-sale", "Arabic", 1024, 768)]
    [InlineData("shop/cash-on-sale", "German", 1024, 768)]
    public void A_struck_out_amount_stands_clear_of_its_pack_picture(string screen, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        game.Settle();

        var packs = Scenes.FindAll<CurrencyIapShopItemView>()
            .Select(pack => (
                Picture: pack.Owner.GetAllInChildren<Image>().Single(image => image.Owner.Name == "PackPicture").RectTransform,
                Text: pack.Owner.GetAllInChildren<VorrText>().Single(label => label.Owner.Name == "OldAmount")))
            .Where(pack => pack.Text.IsActiveAndEnabled)
            .ToList();
        Assert.True(packs.Count >= 3, $"{packs.Count} packs show a struck-out amount");
        foreach (var (picture, text) in packs)
        {
            text.UpdateMesh();
            var shown = text.ShownIn(picture);
            Assert.False(shown.Overlaps(picture.Rect), $"'{text.Text}' covers {shown} of the picture {picture.Rect}");
        }
    }

    // A pack's value tag reads as two lines with room between them, and stands clear of the pack's title even at the top of its
    // throb during a sale.
    [Theory]
    [InlineData("shop/gold-on-sale", "English", 1280, 720)]
    [InlineData("shop/gold-on-sale", "German", 1024, 768)]
    [InlineData("shop/gold-on-sale", "Persian", 1280, 720)]
    [InlineData("shop/gold", "German", 1280, 720)]
    [InlineData("shop/cash", "English", 1024, 768)]
    public void A_value_tag_keeps_its_lines_apart_and_off_the_pack_title(string screen, string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        game.Settle();

        var tags = Scenes.FindAll<CurrencyIapShopItemView>()
            .SelectMany(pack => pack.Owner.GetAllInChildren<CurrencyIapBadgeView>().Select(tag => (Pack: pack, Tag: tag)))
            .Where(item => item.Tag.IsActiveAndEnabled)
            .ToList();
        Assert.True(tags.Count >= 3, $"{tags.Count} packs show a value tag");
        foreach (var (pack, tag) in tags)
        {
            var shape = tag.Owner.Get<SurfaceImage>()!.RectTransform;
            shape.LocalScale = new Vector3(ThrobPeak, ThrobPeak, 1);
            var lines = tag.Owner.GetAllInChildren<VorrText>().ToList();
            Assert.Equal(2, lines.Count);
            foreach (var line in lines)
            {
                line.UpdateMesh();
            }

            var (top, bottom) = (lines[0].ShownIn(shape), lines[1].ShownIn(shape));
            Assert.True(top.Y - bottom.YMax >= LineGap, $"'{lines[0].Text}' {top} runs into '{lines[1].Text}' {bottom}");

            var title = pack.Owner.GetAllInChildren<VorrText>().Single(label => label.Owner.Name == "PackTitle");
            title.UpdateMesh();
            var letters = title.ShownIn(title.RectTransform).Transformed(title.RectTransform.LocalToWorld);
            Assert.False(shape.WorldRect.Overlaps(letters), $"the tag {shape.WorldRect} covers '{title.Text}' {letters}");
        }
    }

    // The skinned box that holds the text: a pill, tag, button, sheet or card.
    private static void AssertInsideItsBox(VorrText text)
    {
        var box = text.Owner.GetInParent<SurfaceImage>()!.RectTransform;
        var room = box.Rect;
        var shown = text.ShownIn(box);
        var slack = text.ShownSize * Overhang;
        Assert.True(
            shown.X >= room.X - slack && shown.XMax <= room.XMax + slack && shown.Y >= room.Y - slack && shown.YMax <= room.YMax + slack,
            $"'{text.Text}' covers {shown} of its box {box.Owner.Name} {room}");
    }
}
