/*
 * Pulses a glow over a sprite for as long as the component is enabled; Show creates the glow on
 * first use and restarts the pulse from dark.
 */
using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>The slow golden pulse of a building that can be merged with the one being moved.</summary>
public sealed class GlowHighlight(SpriteRenderer source) : Component
{
    private const float MaxBrightness = 0.6f;
    private const float SecondsToPeak = 2;

    private static readonly Color HighlightColour = Color.Hex(0xFFE27A);

    private SpriteGlow? _glow;
    private double _startTime;

    public bool IsActive => Enabled;

    public void Show()
    {
        _glow ??= SpriteGlow.Over(source);
        _startTime = Time.Now;
        Enabled = true;
    }

    public void Hide()
    {
        _glow?.Hide();
        Enabled = false;
    }

    /// <summary>
    /// With t in seconds the strength is 0.3 * (1 - cos(t * pi / 2)): 0 at 0, 0.3 at 1, 0.6 at 2,
    /// and 0 again at 4.
    /// </summary>
    protected override void OnUpdate() =>
        _glow?.Show(HighlightColour, MaxBrightness / 2 * (1 - MathF.Cos((float)(Time.Now - _startTime) * MathF.PI / SecondsToPeak)));
}
