using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>A titled, scrolling row of builders of one kind.</summary>
public abstract class YourBuildersPopupBaseBuildersContainerView<T> : Component, ITemplated
    where T : YourBuildersPopupBaseBuilderItemView, new()
{
    private readonly BuilderObjectPool _objectPool = new();
    private VorrText _titleLabel = null!;
    private ScrollView _scrollRect = null!;

    protected CraneManager CraneManager { get; private set; } = null!;

    public Widget Build()
    {
        var row = ScrollRow().Height(310).Ref(out _scrollRect);
        if (TextDirection.IsRightToLeft)
        {
            // A row with room to spare stands against the right, where a row that reads the other way begins.
            _scrollRect.Content!.Pivot = new Vector2(1, 0.5f);
            _scrollRect.Content.Place(Vector2.UnitX, Vector2.One, Vector2.Zero, Vector2.Zero);
        }

        return Inset(Heading().Ref(out _titleLabel), row, Stack().Stretch().With(_objectPool)).Gap(0).Fill();
    }

    public void Initialize(CraneManager craneManager) => CraneManager = craneManager;

    public void UpdateItems()
    {
        _objectPool.PushAll();
        CreateItems();
        if (Owner.ActiveInHierarchy)
        {
            // The offer of one more comes last, at the far end of the row, which is its left end when the row reads the other way.
            this.InvokeNextFrame(() => _scrollRect.HorizontalNormalizedPosition = TextDirection.IsRightToLeft ? 0 : 1);
        }
    }

    public virtual void Deinitialize() => _objectPool.PushAll();

    protected abstract void CreateItems();

    protected T CreateItem() => _objectPool.Pop(_scrollRect.Content!);

    protected void SetTitle(string pluralKey, int amount) => _titleLabel.LocalizedString = Localization.Counted(pluralKey, amount);

    private sealed class BuilderObjectPool() : ObjectPool<T>(TemplateOf<T>());
}
