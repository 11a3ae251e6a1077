using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Engine.Objects;

/// <summary>Tells a usable object or component from one that is missing or destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? target) => target is { Owner.IsDestroyed: false };
}
