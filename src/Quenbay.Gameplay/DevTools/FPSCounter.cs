/*
 * Builds its own overlay canvas with one label on start, then counts frames and unscaled time in
 * each update and rewrites the label about ten times a second. The number is an average over the
 * frames since the last refresh, and GetColorForFPS picks its colour.
 */
using System.Globalization;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;

namespace Quenbay.Gameplay.DevTools;

/// <summary>Shows the frame rate in the top left corner. Nothing adds it in normal play: put it on an object while profiling.</summary>
public sealed class FPSCounter : Component
{
    private const float UpdateFPSInterval = 0.1f;
    private const int FontSize = 30;
    private const float Margin = 5;

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Orange = new(1, 0.64705884f, 0, 1);
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    private TextGraphic _label = null!;
    private float _timer;
    private float _accumulatedTime;
    private int _frameCount;

    /// <summary>
    /// The arms are tried from the top and each bound is exclusive: 14 is red, 15 orange, 25 yellow
    /// and 45 green.
    /// </summary>
    public static Color GetColorForFPS(int fps) => fps switch
    {
        < 15 => Red,
        < 25 => Orange,
        < 45 => Yellow,
        _ => Green,
    };

    protected override void OnStart()
    {
        // Stays inactive until the end of the method, so that the canvas and its label are
        // complete when they are switched on.
        var root = RectTransform.Create("Canvas", Transform, active: false);
        var canvas = root.Owner.Add<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingOrder = short.MaxValue;
        var scaler = root.Owner.Add<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        scaler.MatchWidthOrHeight = 0.5f;

        var rect = RectTransform.Create("Label", root, active: true);
        rect.Pivot = Vector2.UnitY;
        rect.Place(Vector2.UnitY, Vector2.UnitY, new Vector2(Margin, -Margin), new Vector2(FontSize * 4, FontSize * 2));
        _label = rect.Owner.Add<TextGraphic>();
        _label.PointSize = FontSize;
        _label.Alignment = TextAnchor.UpperLeft;
        _label.Color = Green;
        var shadow = rect.Owner.Add<Shadow>();
        shadow.EffectColor = Color.Black;

        // A shadow's distance is given per 100 points of text: one pixel right and down at this size.
        shadow.EffectDistance = new Vector2(1, -1) * 100 / FontSize;
        root.Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the rate true while the game's time is slowed or stopped.
        _accumulatedTime += Time.UnscaledDelta;
        _timer += Time.UnscaledDelta;
        _frameCount++;
        if (_timer <= UpdateFPSInterval)
        {
            return;
        }

        // Seven frames in 0.112 seconds give 62.5, which the cast cuts to 62.
        var fps = (int)(_frameCount / _accumulatedTime);
        _label.Text = fps.ToString(CultureInfo.InvariantCulture);
        _label.Color = GetColorForFPS(fps);
        // Carries the overshoot into the next interval, so 0.112 leaves 0.012, while the average
        // starts again from zero.
        _timer %= UpdateFPSInterval;
        (_accumulatedTime, _frameCount) = (0, 0);
    }
}
