/*
 * Indexes the customer figures below this object by their scene names. StartAsync waits for
 * QuestsController, fills the dictionary once and only then reports itself initialised, so before
 * that Controller may be null and TryGet finds nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Brimlock.Helpers.Singletons;
using Core.Initialization;

namespace Game.Quests.View;

/// <summary>Finds the scene object that stands for a customer, among the objects below this one.</summary>
public sealed class QuestsView : SingletonBehaviour<QuestsView>, IInitIndicator
{
    private readonly Dictionary<string, QuestsSourceView> questsSourceViews = [];

    public QuestsController? Controller { get; private set; }
    public Signal OnInitialized { get; } = new();
    public bool IsInitialized => InitIndicator.IsInitialized(this);
    public override bool Destroyable => true;

    public bool TryGet(string questSourceName, [NotNullWhen(true)] out QuestsSourceView? questsSourceView) =>
        questsSourceViews.TryGetValue(questSourceName, out questsSourceView);

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        Controller = await this.GetAsync<QuestsController>();
        // Assigning through the indexer lets a later figure with the same name replace the earlier
        // one, where Add would throw.
        foreach (var source in SceneObject.FindAllBelow<QuestsSourceView>())
            questsSourceViews[source.Name] = source;
        InitIndicator.SetInitialized(this);
    }
}
