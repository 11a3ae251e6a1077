/*
 * Holds settings that reach down the tree: the static methods climb from a transform through its
 * parents, combining the enabled groups they meet.
 */
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Mathf.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// A single enabled group that is not interactable refuses, and no group nearer the transform
    /// can allow it again.
    /// </summary>
    internal static bool AllowsInteraction(Transform? transform) =>
        transform is null || (
            transform.Owner.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(transform.Parent));

    /// <summary>
    /// Alphas of 0.5 and 0.5 give 0.25. The painter starts from the canvas's parent, as its walk
    /// down multiplies in the canvas's own group.
    /// </summary>
    internal static float InheritedAlpha(Transform? transform) =>
        transform is null ? 1 : (
            transform.Owner.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * InheritedAlpha(transform.Parent);
}
