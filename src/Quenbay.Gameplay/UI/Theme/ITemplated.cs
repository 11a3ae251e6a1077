namespace Quenbay.Gameplay.UI.Theme;

/// <summary>A view that declares its own look. The view is put on the root of what it builds.</summary>
public interface ITemplated
{
    /// <summary>Builds the tree and fills the view's fields. It runs before the view has an owner.</summary>
    Widget Build();
}
