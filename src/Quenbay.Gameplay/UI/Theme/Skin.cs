using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The theme's sprites. The pivot of a surface marks the corner of its body; what lies outside that is its shadow.</summary>
public static class Skin
{
    public static Sprite Inset => Get("inset");

    public static Sprite Paper => Get("paper");

    public static Sprite Field => Get("field");

    /// <summary>White with round corners, to be tinted.</summary>
    public static Sprite Rounded => Get("rounded");

    /// <summary>White with round ends, to be tinted.</summary>
    public static Sprite Capsule => Get("capsule");

    /// <summary>White with a darker rim, to be tinted.</summary>
    public static Sprite Frame => Get("frame");

    public static Sprite Pill => Get("pill");

    public static Sprite Trough => Get("trough");

    public static Sprite Badge => Get("badge");

    public static Sprite Balloon => Get("balloon");

    public static Sprite BalloonTail => Get("balloon_tail");

    public static Sprite Bubble => Get("bubble");

    public static Sprite Rosette => Get("rosette");

    public static Sprite Cross => Get("cross");

    public static Sprite Check => Get("check");

    public static Sprite Plus => Get("plus");

    /// <summary>Points up.</summary>
    public static Sprite Arrow => Get("arrow");

    /// <summary>Points right.</summary>
    public static Sprite Chevron => Get("chevron");

    public static Sprite Info => Get("info");

    public static Sprite Spark => Get("spark");

    public static Sprite Glow => Get("glow");

    public static Sprite Rays => Get("rays");

    public static Sprite Spinner => Get("spinner");

    public static Sprite Pattern => Get("pattern");

    public static Sprite Clouds => Get("clouds");

    public static Sprite Button(Tone tone) => Get("button", tone);

    public static Sprite SmallButton(Tone tone) => Get("small_button", tone);

    public static Sprite Round(Tone tone) => Get("round", tone);

    public static Sprite Panel(Tone tone) => Get("panel", tone);

    public static Sprite Card(Tone tone) => Get("card", tone);

    public static Sprite Ribbon(Tone tone) => Get("ribbon", tone);

    public static Sprite Header(Tone tone) => Get("header", tone);

    public static Sprite Chip(Tone tone) => Get("chip", tone);

    public static Sprite BarFill(Tone tone) => Get("bar", tone);

    private static Sprite Get(string name) => SpriteLibrary.Get($"ui/{name}");

    private static Sprite Get(string name, Tone tone) => Get($"{name}_{tone.ToString().ToLowerInvariant()}");
}
