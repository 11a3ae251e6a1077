namespace Quenbay.Gameplay.Views.Hud.Messages;

public sealed partial class QuitGamePopupGame; // TODO(QuitGamePopupGame): build it
