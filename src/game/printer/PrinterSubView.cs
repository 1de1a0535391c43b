namespace Game.Printer;

/// <summary>A component that lives under a printer view and needs it.</summary>
public class PrinterSubView : SceneComponent
{
    public PrinterView? Owner { get; private set; }

    protected override void OnCreated()
    {
        Owner = SceneObject.FindAbove<PrinterView>();
        if (Owner != null)
            OnOwner(Owner);
    }

    protected virtual void OnOwner(PrinterView owner)
    {
    }
}
