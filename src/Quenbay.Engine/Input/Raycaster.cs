using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>Finds the object under a screen point among those it is responsible for, while it is enabled.</summary>
public abstract class Raycaster : Component
{
    private static readonly List<Raycaster> Active = [];

    static Raycaster() => ProcessState.OnReset(Active.Clear);

    /// <summary>The frontmost hit of all raycasters.</summary>
    public static RaycastHit RaycastAll(Vector2 screenPoint)
    {
        var front = default(RaycastHit);
        for (var i = 0; i < Active.Count; i++)
        {
            var hit = Active[i].Raycast(screenPoint);
            if (hit.IsAbove(front))
            {
                front = hit;
            }
        }

        return front;
    }

    public abstract RaycastHit Raycast(Vector2 screenPoint);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
