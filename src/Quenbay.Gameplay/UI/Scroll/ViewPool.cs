namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>The idle views of a recycling list. They stay under the list's content, inactive.</summary>
internal sealed class ViewPool<TView>(Template<TView> template) where TView : Component
{
    private readonly Queue<TView> _availableInstances = new();

    public TView Pop(Transform content)
    {
        var view = _availableInstances.TryDequeue(out var idle) ? idle : template.Build(content);
        view.Owner.SetActive(true);
        return view;
    }

    public void Push(TView view)
    {
        view.Owner.SetActive(false);
        _availableInstances.Enqueue(view);
    }
}
