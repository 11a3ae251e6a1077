namespace Quenbay.Gameplay.UI.Core;

/// <summary>Makes copies of a template under a component or an object.</summary>
public static class BehaviourExtensions
{
    public static T InstantiateTemplate<T>(this Template<T> template, Component? parent) where T : Component =>
        template.Instantiate(parent?.Transform);

    public static T InstantiateTemplate<T>(this Template<T> template, SceneObject? parent) where T : Component =>
        template.Instantiate(parent?.Transform);
}
