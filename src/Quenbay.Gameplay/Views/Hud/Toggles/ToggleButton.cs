/*
 * Gives HUD switches a common round button whose check mark mirrors IsToggleEnabled. A click runs
 * PerformToggle and then rereads the state; subclasses attach OnSwitchChanged to their switch's
 * event to catch changes made elsewhere.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Buttons;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Toggles;

/// <summary>A small button that shows and flips a switch owned elsewhere, and follows the switch when something else flips it.</summary>
public abstract class ToggleButton(string icon, string name) : Component, ITemplated
{
    private SceneObject _activeObject = null!;

    public abstract bool IsToggleEnabled { get; }

    public Widget Build() => HudButtons.Round(icon, OnToggleClicked)
        .Named(name)
        .Set<VorrButton>(button => button.ClickSound = null)
        .Add(Glyph(Skin.Check, HudButtons.SmallSize * 0.42f).On(TextAnchor.LowerRight, -Space.Tiny, Space.Tiny).Ref(out _activeObject));

    public void OnToggleClicked()
    {
        AudioManager.PlayClip(Clip.ToggleClick);
        PerformToggle();
        UpdateToggle();
    }

    /// <summary>
    /// Needs Build to have run, since that creates the check mark.
    /// </summary>
    public void UpdateToggle() => _activeObject.SetActive(IsToggleEnabled);

    public abstract void PerformToggle();

    /// <summary>
    /// The value is ignored; IsToggleEnabled remains the one source of the state.
    /// </summary>
    protected void OnSwitchChanged(bool value) => UpdateToggle();
}
