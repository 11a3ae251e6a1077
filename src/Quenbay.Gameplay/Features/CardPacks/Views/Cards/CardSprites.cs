using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>The baked pictures of cards and packs.</summary>
public static class CardSprites
{
    /// <summary>A white frame, to be tinted with the rarity's colour.</summary>
    public static Sprite Frame => Get("frame");

    /// <summary>The gilded frame of the rarest cards.</summary>
    public static Sprite SpecialFrame => Get("frame_special");

    public static Sprite Back => Get("back");

    /// <summary>A slanted streak of light that sweeps over a card.</summary>
    public static Sprite Shine => Get("shine");

    /// <summary>The empty place of a card in an album.</summary>
    public static Sprite Slot => Get("slot");

    /// <summary>The foil of a pack, pale so that it takes the pack's colours.</summary>
    public static Sprite Wrapper => Get("wrapper");

    /// <summary>The strip that is torn off the top of a pack.</summary>
    public static Sprite WrapperStrip => Get("wrapper_strip");

    /// <summary>The pack's side, edge and bottom.</summary>
    public static Sprite WrapperEdge => Get("wrapper_edge");

    private static Sprite Get(string name) => SpriteLibrary.Get($"cards/{name}");
}
