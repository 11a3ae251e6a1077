namespace Quenbay.Gameplay.DevTools;

/// <summary>Marks the object that a developer console would live on; it has no behaviour.</summary>
sealed class Console : Component;
