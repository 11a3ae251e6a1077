using Quenbay.Engine.Routines;

namespace Quenbay.Engine.Objects;

/// <summary>A scene load or unload in progress. Yield it to wait for it.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>Where <see cref="Progress"/> rests while activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Action _complete;

    internal SceneLoad(Scene scene, Action complete)
    {
        Scene = scene;
        _complete = complete;
    }

    public Scene Scene { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public override bool IsDone => Progress >= 1;

    internal void Advance()
    {
        Progress = AllowActivation ? 1 : ReadyProgress;
        if (IsDone)
        {
            _complete();
        }
    }
}
