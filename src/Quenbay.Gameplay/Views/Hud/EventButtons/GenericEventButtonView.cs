namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The button of an event that needs nothing but its time.</summary>
public sealed class GenericEventButtonView(string icon) : EventButtonBaseView(icon);
