using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A tile icon that celebrates before it goes, while the next icon already takes its place.</summary>
public abstract class GrandOpeningGridTileIcon : ButtonGridTileIconBase
{
    private Routine? _grandOpeningRoutine;

    public override void Remove()
    {
        if (!IsLive)
        {
            base.Remove();
            return;
        }

        Owner.GetOrAdd<CanvasGroup>().BlocksRaycasts = false;
        StopRoutine(_grandOpeningRoutine);
        _grandOpeningRoutine = StartRoutine(OpenAndRemove());
    }

    protected abstract IEnumerator GrandOpeningRoutine();

    protected void Burst(ParticleType type, Transform origin) => type.SpawnAt(origin.Position, Transform).Play();

    // An opening that is cut short must not leave the icon behind.
    protected override void OnHidden()
    {
        base.OnHidden();
        if (_grandOpeningRoutine is not null)
        {
            RemoveOverlay();
        }
    }

    private IEnumerator OpenAndRemove()
    {
        yield return GrandOpeningRoutine();
        base.Remove();
    }
}
