using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Overlay;

/// <summary>One sheet of the system overlay, for as long as it is shown.</summary>
public sealed class SystemDialog(Action? onEscape) : Component
{
    /// <summary>Changes the running text of a dialog that has one.</summary>
    public string Message
    {
        set => MessageText?.LocalizedString = Localization.Literal(value);
    }

    public bool IsOpen => IsLive;

    internal VorrText? MessageText { get; set; }

    public void Close()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }

    internal void Escape() => onEscape?.Invoke();
}
