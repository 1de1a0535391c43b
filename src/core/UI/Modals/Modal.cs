/*
 * Keeps the open modals in one list per run, bottom first, and derives each sorting order from the
 * position in it. PushTop and Pop change the list, renumber, and only then raise OnStackChanged,
 * so listeners see the final orders. They receive the live list, not a copy.
 */
using System.Globalization;
using Brimlock.Helpers.Extensions;

namespace Core.UI.Modals;

/// <summary>The stack of open modals, which draws the newest on top.</summary>
public static class Modal
{
    private const int BottomOrder = 1000;
    private const int OrderStep = 100;

    /// <summary>Raised after every push and every pop.</summary>
    public static Signal<IReadOnlyList<IModal>> OnStackChanged => State.OnStackChanged;

    /// <summary>Bottom first.</summary>
    public static IReadOnlyList<IModal> Stack => State.Stack;

    private static Shared State => PerRun<Shared>.Value;

    public static void PushTop(IModal modal)
    {
        // Removing first moves a modal that is already open to the top instead of listing it
        // twice.
        State.Stack.Remove(modal);
        State.Stack.Add(modal);
        RecalculateSortingOrder();
        OnStackChanged.Raise(Stack);
    }

    public static void Pop(IModal modal)
    {
        if (State.Stack.RemoveAll(each => each == modal) > 0)
            RecalculateSortingOrder();
        OnStackChanged.Raise(Stack);
    }

    public static void RecalculateSortingOrder()
    {
        foreach (var (index, modal) in Stack.Index())
        {
            // Three modals get 1000, 1100 and 1200; when the middle one is popped, the top one
            // drops to 1100.
            modal.Order = BottomOrder + OrderStep * index;
            modal.SceneObject.SetNamePostfix(index.ToString(CultureInfo.InvariantCulture));
        }
    }

    private sealed class Shared
    {
        public Signal<IReadOnlyList<IModal>> OnStackChanged { get; } = new();
        public List<IModal> Stack { get; } = [];
    }
}
