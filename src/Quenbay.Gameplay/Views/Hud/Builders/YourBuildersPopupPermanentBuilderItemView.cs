namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>A builder who stays for good.</summary>
public sealed class YourBuildersPopupPermanentBuilderItemView() : YourBuildersPopupBaseBuilderItemView("crane");
