using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Input;

/// <summary>Finds the handlers of an input event among an object's components and its parents, and calls them.</summary>
public static class PointerEvents
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of this kind.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
    {
        for (var current = start; current.IsAlive(); current = current.Transform.Parent?.Owner)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && components[i].IsActiveAndEnabled)
                {
                    return current;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of this kind on the object. A handler that throws is logged and the input carries on.</summary>
    public static void Send<THandler, TData>(SceneObject? target, TData data, Action<THandler, TData> call)
        where TData : BaseEventData
    {
        data.Used = false;
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (component is not THandler handler || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void BeginPinch(PinchEventData pinch) =>
        Send(pinch.Target, pinch, static (IBeginPinchHandler handler, PinchEventData data) => handler.OnBeginPinch(data));

    internal static void Pinch(PinchEventData pinch) =>
        Send(pinch.Target, pinch, static (IPinchHandler handler, PinchEventData data) => handler.OnPinch(data));

    internal static void EndPinch(PinchEventData pinch) =>
        Send(pinch.Target, pinch, static (IEndPinchHandler handler, PinchEventData data) => handler.OnEndPinch(data));
}
