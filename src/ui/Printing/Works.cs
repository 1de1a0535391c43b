/*
 * Mirrors the printer's works as cards, with one view for each work in a dictionary. StartAsync
 * waits for the progress, then builds cards for the works already there and subscribes to later
 * additions and removals. The number of free places is worked out anew when the works or the
 * capacity property change. The add button is moved behind the cards after each change to them.
 */
using System.Globalization;
using Core.Initialization;
using Core.Progress;
using Data.Printer;
using Engine.Text;
using Engine.UI;
using UI.Modals;

namespace UI.Printing;

/// <summary>The printer's memory as cards, newest first, followed by the add button with the number of free places.</summary>
public sealed class Works : SceneComponent
{
    public required Template<WorkView> workViewTemplate;
    public required UIRect workViewsPlace;
    public Button? addWork;
    public required RichLabel remainingCountText;

    private readonly Dictionary<PrinterSlot.Work, WorkView> views = [];
    private int remainingCount;
    private PrinterSlot? printer;

    public int RemainingCount
    {
        get => remainingCount;
        private set
        {
            // Setting the property also writes the text, so the number and the label stay
            // together.
            remainingCount = value;
            remainingCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private static void DoAddWork() => MenuModal.Show("Bundles");

    private async Task StartAsync()
    {
        printer = (await this.GetAsync<Progress>()).Get<PrinterSlot>();
        // Passing the current works sends them through the same method as later ones. They come
        // oldest first, and each goes to the front, which leaves the newest first.
        this.ListenEach(printer.OnWorkAdded, AddWorkView, printer.Works);
        this.Listen(printer.OnWorkRemoved, RemoveWorkView);
        this.Listen(printer.OnWorksChanged, UpdateRemainingCount);
        // The current capacity is passed along too, which fills in the count at the start.
        this.Listen(printer.OnPropertyChanged, OnPropertyChanged, printer[PrinterProperty.WorksCount]);
        if (addWork != null)
            this.Listen(addWork.OnClick, DoAddWork);
    }

    private void AddWorkView(PrinterSlot.Work work)
    {
        // A work that already has a card is ignored; a second one would make the Add below throw.
        if (views.ContainsKey(work))
            return;

        var view = workViewTemplate.Instantiate(workViewsPlace);
        view.Transform.MoveToFirst();
        view.Init(work);
        views.Add(work, view);
        UpdateActiveAddWork();
    }

    private void RemoveWorkView(PrinterSlot.Work work)
    {
        // Taking the entry out first means that a repeated removal finds nothing and does not
        // destroy the view twice.
        if (!views.Remove(work, out var view))
            return;
        view.SceneObject.Destroy();
        UpdateActiveAddWork();
    }

    private void OnPropertyChanged(PrinterSlot.PrinterPropertyState propertyState)
    {
        if (propertyState.Property != PrinterProperty.WorksCount)
            return;
        UpdateActiveAddWork();
        UpdateRemainingCount();
    }

    private void UpdateActiveAddWork() => addWork?.Transform.MoveToLast();

    /// <summary>
    /// A capacity of 4 with 3 works leaves 1. Finished works count as well until they are collected
    /// and removed.
    /// </summary>
    private void UpdateRemainingCount() => RemainingCount = PrinterBalance.Instance.GetWorksCount() - (printer?.Works.Count ?? 0);
}
