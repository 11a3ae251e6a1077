/*
 * Draws four square badges that differ in their colours and sign. Tile paints the shared parts
 * from back to front, namely shadow, dark rim, coloured body and gloss, and then calls the sign's
 * method with a ready white paint. The signs use fixed coordinates of the 192-pixel canvas, so
 * changing Size alone would leave them out of place.
 */
namespace Quenbay.Assets.Recipes.Branding;

/// <summary>The badges of the social sites on the title screen: a white sign on a glossy tile of the site's colour.</summary>
internal sealed class SocialIconRecipes : IRecipeSet
{
    private const int Size = 192;

    private static readonly SKColor Ink = new(0xFF17396B);

    public void Define(RecipeBook book)
    {
        book.Drawing("icons/social_youtube", Size, Size, canvas => Tile(canvas, [new(0xFFFF7A6A), new(0xFFE8302C)], PlaySign));
        book.Drawing("icons/social_instagram", Size, Size, canvas => Tile(canvas, [new(0xFFFFC93A), new(0xFFF0503C), new(0xFF9052E6)], CameraSign));
        book.Drawing("icons/social_facebook", Size, Size, canvas => Tile(canvas, [new(0xFF5FA8FF), new(0xFF2A62D0)], LetterSign));
        book.Drawing("icons/social_discord", Size, Size, canvas => Tile(canvas, [new(0xFF9AA8FF), new(0xFF5865E0)], PadSign));
    }

    private static void Tile(SKCanvas canvas, SKColor[] colours, Action<SKCanvas, SKPaint> sign)
    {
        // A square of 164, from (14, 10) to (178, 174). The margin is wider below, where the
        // shadow falls 6 lower.
        var body = new SKRect(14, 10, Size - 14, Size - 18);
        using var shadow = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 40, 40, shadow);
        using var outline = new SKPaint { IsAntialias = true, Color = Ink };
        // A filled shape 5 larger on all sides; the body drawn over it leaves just the rim. The
        // corner radius grows too, to keep the rim about even round the bends.
        canvas.DrawRoundRect(Inflate(body, 5), 44, 44, outline);
        // The gradient leans: it runs from (0, 10) to about (53, 174), so the colours change
        // mainly downwards and a little to the right. Clamp holds the end colours beyond that.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, body.Top), new(body.Right * 0.3f, body.Bottom), colours, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, 40, 40, fill);
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        // Covers the upper part of the body, from y 18 to about 82. It comes before the sign,
        // which would otherwise be veiled by it.
        canvas.DrawRoundRect(new SKRect(body.Left + 10, body.Top + 8, body.Right - 10, body.Top + (body.Height * 0.44f)), 32, 32, gloss);
        // Tile owns this paint and disposes of it, so a sign may draw with it but must not dispose
        // of it or keep it.
        using var white = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFFFFCF0) };
        sign(canvas, white);
    }

    private static void PlaySign(SKCanvas canvas, SKPaint white)
    {
        canvas.DrawRoundRect(new SKRect(42, 56, 150, 132), 26, 26, white);
        // Repeats the tile's lower colour, so the triangle looks cut out of the sign. Change both
        // together.
        using var red = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFE8302C) };
        using var triangle = SKPath.ParseSvgPathData("M 82 72 L 122 94 L 82 116 Z");
        canvas.DrawPath(triangle, red);
    }

    private static void CameraSign(SKCanvas canvas, SKPaint white)
    {
        // Takes just the colour from the given paint, as the frame and lens need a stroke. The
        // lens ring covers radii 17.5 to 30.5, leaving its middle open to the tile.
        using var line = new SKPaint { IsAntialias = true, Color = white.Color, IsStroke = true, StrokeWidth = 13 };
        canvas.DrawRoundRect(new SKRect(46, 42, 146, 142), 30, 30, line);
        canvas.DrawCircle(96, 92, 24, line);
        canvas.DrawCircle(126, 62, 8, white);
    }

    private static void LetterSign(SKCanvas canvas, SKPaint white)
    {
        using var letter = SKPath.ParseSvgPathData(
            "M 104 164 V 108 H 124 L 128 86 H 104 V 72 C 104 64 108 60 116 60 H 130 V 40 C 124 39 116 38 108 38 C 88 38 80 50 80 70 V 86 H 62 V 108 H 80 V 164 Z");
        canvas.DrawPath(letter, white);
    }

    private static void PadSign(SKCanvas canvas, SKPaint white)
    {
        using var pad = SKPath.ParseSvgPathData(
            "M 62 56 C 80 48 112 48 130 56 C 144 74 152 98 150 124 C 140 134 128 138 118 140 L 110 126 C 100 128 92 128 82 126 L 74 140 C 64 138 52 134 42 124 C 40 98 48 74 62 56 Z");
        canvas.DrawPath(pad, white);
        // The eyes are painted over the pad in the tile's lower colour, to look like holes; this
        // value must follow the one in Define.
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF5865E0) };
        canvas.DrawOval(new SKRect(66, 88, 88, 112), eye);
        canvas.DrawOval(new SKRect(104, 88, 126, 112), eye);
    }

    private static SKRect Inflate(SKRect rect, float by) => new(rect.Left - by, rect.Top - by, rect.Right + by, rect.Bottom + by);
}
