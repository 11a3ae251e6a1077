using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Overlay;

/// <summary>What a phone's system would show over the game: dialogs, a wait spinner and toasts. It outlives scenes and needs no model.</summary>
public static class SystemOverlay
{
    private const float ToastSeconds = 3;

    private static readonly List<SystemDialog> Sheets = [];
    private static Transform? _root;
    private static SceneObject? _spinner;

    static SystemOverlay()
    {
        ProcessState.OnReset(() =>
        {
            Sheets.Clear();
            (_root, _spinner) = (null, null);
        });
        EngineLoop.AddPhase(FramePhase.Input, TakeBackKey);
    }

    public static bool IsShowing => TopSheet is not null;

    private static SystemDialog? TopSheet => Sheets.FindLast(static sheet => sheet.IsOpen);

    private static Transform Root => _root ??= CreateRoot();

    /// <summary>Shows a dialog with ready, untranslated texts.</summary>
    public static SystemDialog ShowDialog(string title, string message, params DialogChoice[] choices) =>
        Open(title, message, choices, fromBelow: false);

    /// <summary>
    /// As <see cref="ShowDialog"/>, for a sheet that stands on the screen's lower edge, as a store's purchase sheet does: it leaves
    /// clear the window that the game shows in the middle meanwhile, rather than stand half over it.
    /// </summary>
    public static SystemDialog ShowSheet(string title, string message, params DialogChoice[] choices) =>
        Open(title, message, choices, fromBelow: true);

    private static SystemDialog Open(string title, string message, DialogChoice[] choices, bool fromBelow)
    {
        SystemDialog dialog = null!;
        var buttons = choices.Select(
            choice => Button(StyleOf(choice.Tone), () => Choose(choice), Plain(Label(), choice.Label)).Named(choice.Label));
        var content = Column(
            Plain(Paragraph(), message).Ref(out VorrText text), choices.Length > 3 ? Grid(2, 600, 140, buttons) : Row(buttons));
        var window = Window(Plain(Ribbon(tone: Tone.Blue), title), content.Gap(Space.Large), choices.Length > 2 ? 1560 : 1300, Tone.Grey);
        var opening = Motion.Pop(window);

        var cancel = Array.Find(choices, choice => choice.IsCancel);
        var placed = fromBelow
            ? Stack(window.At(TextAnchor.LowerCenter, 0, Space.Large)).Stretch().With(new ScaleToFit(window.Rect, new Vector2(120, 200)))
            : FitToScreen(window);
        dialog = Show(placed, cancel is null ? null : () => Choose(cancel));
        dialog.MessageText = text;
        opening.Play();
        return dialog;

        void Choose(DialogChoice choice)
        {
            dialog.Close();
            choice.OnChosen?.Invoke();
        }
    }

    /// <summary>Shows any content over a dimmer that keeps the pointer and the back key from the game.</summary>
    public static SystemDialog Show(Widget content, Action? onEscape = null)
    {
        var sheet = new SystemDialog(onEscape);
        Solid(Palette.Dimmer).Stretch().Blocking().Add(content).With(sheet).Show(Root);
        Sheets.RemoveAll(static closed => !closed.IsOpen);
        Sheets.Add(sheet);
        return sheet;
    }

    public static void ShowSpinner()
    {
        // Below every dialog, since a dialog may be what the game is waiting for.
        _spinner ??= Stack(Shade(Spinner()).Pad(Space.Large)).Named(nameof(Spinner)).Stretch().Blocking().Show(Root).Owner;
        _spinner.Transform.SetAsFirstSibling();
        _spinner.SetActive(true);
    }

    public static void HideSpinner() => _spinner?.SetActive(false);

    public static void Toast(string message)
    {
        var toast = Paper(Plain(Paragraph(), message)).Width(1300).At(TextAnchor.UpperCenter, 0, -160);
        Motion.Slide(toast, new Vector2(0, Space.Huge)).Play();
        toast.Named(nameof(Toast)).Show(Root).Owner.Destroy(ToastSeconds);
    }

    private static Widget Plain(Widget widget, string text) => widget.Text(Localization.Literal(text));

    private static ButtonStyleType StyleOf(Tone tone) => tone switch
    {
        Tone.Green => ButtonStyleType.Large_Rectangle_Green,
        Tone.Red => ButtonStyleType.Large_Rectangle_Red,
        Tone.Orange => ButtonStyleType.Large_Rectangle_Yellow,
        Tone.Purple => ButtonStyleType.Large_Rectangle_Purple,
        Tone.Grey or Tone.Paper => ButtonStyleType.Large_Rectangle_White,
        _ => ButtonStyleType.Large_Rectangle_Blue,
    };

    private static Transform CreateRoot()
    {
        var canvas = GameCanvas.Create(nameof(SystemOverlay), GameCanvas.SystemOrder);
        canvas.Owner.KeepAcrossScenes();
        return canvas.Transform;
    }

    private static void TakeBackKey()
    {
        if (TopSheet is { } sheet && InputState.ConsumeKey(Key.Escape))
        {
            sheet.Escape();
        }
    }
}
