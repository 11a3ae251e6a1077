using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Testing;

/// <summary>Finds what is on a host's screen and clicks it through the real input routing.</summary>
public static class Widgets
{
    private const double PatienceSeconds = 10;

    /// <summary>The texts of all active labels.</summary>
    public static IReadOnlyList<string> ShownTexts(this HeadlessHost host) =>
        [.. Scenes.FindAll<TextGraphic>().Where(label => label is { Enabled: true, Text: not "" }).Select(label => label.Text)];

    /// <summary>Runs frames until a component of this kind is active.</summary>
    public static T WaitFor<T>(this HeadlessHost host, double limitSeconds = PatienceSeconds) where T : class
    {
        host.RunUntil(() => Scenes.Find<T>() is not null, limitSeconds, () => $"No {typeof(T).Name} appeared.");
        return Scenes.Find<T>()!;
    }

    /// <summary>
    /// Clicks an object by its name or by the text that it shows, as soon as a click can reach it.
    /// Names of ancestors may go before it, as in <c>"SettingsPopup/Close"</c>.
    /// </summary>
    public static void Click(this HeadlessHost host, string name) => host.ClickFirstReachable($"'{name}'", () => FindAll(name));

    public static void Click(this HeadlessHost host, Component widget) => host.ClickFirstReachable(widget.ToString(), () => [widget.Owner]);

    /// <summary>Clicks as <see cref="Click(HeadlessHost, string)"/> does, but presses and lets go within one frame.</summary>
    public static void Tap(this HeadlessHost host, string name) => host.ClickFirstReachable($"'{name}'", () => FindAll(name), quick: true);

    /// <summary>The active objects that <see cref="Click(HeadlessHost, string)"/> would choose from.</summary>
    public static IEnumerable<SceneObject> FindAll(string name)
    {
        HashSet<string> texts = [name, .. InCurrentLanguage(name)];
        var path = name.Split('/');
        return Scenes.Loaded.Append(Scenes.Persistent).Distinct().SelectMany(scene => scene.Roots).SelectMany(ActiveTree)
            .Where(widget => (widget.Get<TextGraphic>()?.Text is { } text && texts.Contains(text)) || HasPath(widget.Transform, path));
    }

    // An English text that a script clicks by also finds its translation, so that the same script runs in every language.
    private static IEnumerable<string> InCurrentLanguage(string english) =>
        Localization.CurrentCulture.Identifier == Localization.FallbackLanguageIdentifier
            ? []
            : KeysByEnglishText.Value[english].Select(key => TextDirection.Shape(Localization.Key(key).Translate()));

    private static readonly Lazy<ILookup<string, string>> KeysByEnglishText = new(() => TranslationFile
        .ReadTranslations(Localization.AvailableCultures.First(culture => culture.Identifier == Localization.FallbackLanguageIdentifier)?.TextAssetName)
        .ToLookup(text => text.Value, text => text.Key));

    /// <summary>The middle of a widget, or of a world object's collider or picture, on the screen.</summary>
    public static Vector2 ScreenPoint(this SceneObject widget)
    {
        if (widget.Transform is RectTransform rect)
        {
            return rect.ScreenRect.Center;
        }

        var centre = widget.GetInChildren<Collider>()?.Bounds.Center
            ?? widget.GetInChildren<Renderer>()?.Bounds.Center
            ?? widget.Transform.Position.XY();
        return Camera.Main?.WorldToScreenPoint(centre) ?? centre;
    }

    /// <summary>
    /// Where a label's letters stand in <paramref name="box"/>'s own units, as its alignment places their extent, at the size it
    /// shows, in its rectangle. Call <see cref="TextGraphic.UpdateMesh"/> first, so that the size is this frame's.
    /// </summary>
    public static Rect ShownIn(this VorrText text, RectTransform box)
    {
        var rect = text.RectTransform.Rect;
        var extent = text.MeasureAt(text.ShownSize);
        var min = new Vector2(
            rect.X + ((rect.Width - extent.X) * text.Alignment.Fraction(LayoutAxis.Horizontal)),
            rect.YMax - extent.Y - ((rect.Height - extent.Y) * text.Alignment.Fraction(LayoutAxis.Vertical)));
        var toBox = text.Transform.LocalToWorld * box.WorldToLocal;
        var corners = new[] { min, min + extent, min with { X = min.X + extent.X }, min with { Y = min.Y + extent.Y } }
            .Select(corner => Vector2.Transform(corner, toBox)).ToList();
        return Rect.FromMinMax(
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

    // Depth first, each object before its children, walked lazily: a search that stops at the first match reads no further,
    // and no list of the whole tree is built for each frame that a click waits.
    private static IEnumerable<SceneObject> ActiveTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            yield break;
        }

        var pending = new Stack<Transform>();
        pending.Push(root.Transform);
        while (pending.TryPop(out var node))
        {
            yield return node.Owner;
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].Owner.ActiveInHierarchy)
                {
                    pending.Push(children[i]);
                }
            }
        }
    }

    private static bool HasPath(Transform node, string[] path)
    {
        var unmatched = path.Length - 1;
        if (node.Owner.Name != path[unmatched])
        {
            return false;
        }

        for (var ancestor = node.Parent; ancestor is not null && unmatched > 0; ancestor = ancestor.Parent)
        {
            unmatched -= ancestor.Owner.Name == path[unmatched - 1] ? 1 : 0;
        }

        return unmatched == 0;
    }

    private static void ClickFirstReachable(
        this HeadlessHost host, string description, Func<IEnumerable<SceneObject>> candidates, bool quick = false)
    {
        // A widget that is still sliding in would be gone from under the finger by the time it lifts.
        Vector2? point = null;
        host.RunUntil(
            () =>
            {
                var before = point;
                point = candidates().FirstOrDefault(IsReachable)?.ScreenPoint();
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
            },
            PatienceSeconds,
            () => candidates().FirstOrDefault() is { } widget
                ? $"{description} takes no click; at its place is '{Raycaster.RaycastAll(widget.ScreenPoint()).Target?.Transform}'."
                : $"{description} is not on screen, which shows: {string.Join(" | ", host.ShownTexts())}");
        if (quick)
        {
            host.Tap(point!.Value);
        }
        else
        {
            host.Click(point!.Value);
        }
    }

    private static bool IsReachable(SceneObject widget)
    {
        var point = widget.ScreenPoint();
        if (!Screen.SafeArea.Contains(point) || Raycaster.RaycastAll(point).Target is not { } hit)
        {
            return false;
        }

        var handler = PointerEvents.FindHandler<IPointerClickHandler>(hit);
        var isOnWidget = hit.Transform.IsChildOf(widget.Transform)
            || (handler is not null && handler == PointerEvents.FindHandler<IPointerClickHandler>(widget));
        return isOnWidget && handler?.Get<Selectable>() is not { Interactable: false };
    }
}
