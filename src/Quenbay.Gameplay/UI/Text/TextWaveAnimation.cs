/*
 * Shifts the quads of a text mesh in turn along a curve, all driven by one clock. OnUpdate
 * advances the clock and marks the mesh dirty, and ModifyMesh offsets the vertices for that
 * moment. Play, Stop and OnDisable go through Restart, which sets the flag that OnUpdate checks
 * and rewinds the clock.
 */
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Makes the letters of the text on its object hop one after the other, again and again.</summary>
public sealed class TextWaveAnimation : MeshEffect
{
    private float _totalAnimatedTime;

    /// <summary>Whether the wave runs while the effect is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public Curve Curve { get; init; } = Curve.Pulse;

    public float CharacterYOffset { get; init; } = 100;

    public float DelayBetweenCharacters { get; init; } = 0.1f;

    public float AnimationDuration { get; init; } = 1;

    public float LoopDelay { get; init; } = 3;

    public void Play() => Restart(playing: true);

    public void Stop() => Restart(playing: false);

    public override void ModifyMesh(QuadMesh mesh)
    {
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            // The integer division gives all corners of a quad the same delay, so letters move
            // without being bent. With a delay of 0.1 the quad at index 3 starts after 0.3
            // seconds; until then its time is negative and is clamped to 0.
            var time = _totalAnimatedTime - (DelayBetweenCharacters * (i / QuadMesh.CornersPerQuad));
            vertices[i].Position += new Vector2(0, CharacterYOffset * Curve.Evaluate(Mathf.Clamp01(time / AnimationDuration)));
        }
    }

    protected override void OnDisable() => Restart(PlayOnEnable);

    protected override void OnUpdate()
    {
        if (!PlayOnEnable || Graphic is not TextGraphic text)
        {
            return;
        }

        // With the default timings, ten characters take 1 + 1 + 3 = 5 seconds per round.
        var cycle = (DelayBetweenCharacters * text.Text.Length) + AnimationDuration + LoopDelay;
        _totalAnimatedTime = (_totalAnimatedTime >= cycle ? 0 : _totalAnimatedTime) + Time.Delta;
        text.SetMeshDirty();
    }

    private void Restart(bool playing)
    {
        PlayOnEnable = playing;
        _totalAnimatedTime = 0;
        Graphic?.SetMeshDirty();
    }
}
